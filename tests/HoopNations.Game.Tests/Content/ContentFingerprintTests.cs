// The game's painted textures and synthesised sounds, pinned by a fingerprint
// of their bytes: the window must show and play exactly these, however and
// whenever they are made.
using System.Runtime.InteropServices;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Content.UI;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Tests.Content;

/// <summary>
/// Each row pairs a name with the 64-bit hash its bytes must give. Textures are made by
/// MakeTexture, sounds are looked up in GameSounds, and both end in Fingerprint. A new picture
/// needs a row and, unless its name is "flag " followed by a design, an arm in MakeTexture.
/// </summary>
public class ContentFingerprintTests
{
    public static TheoryData<string, ulong> Textures => new()
    {
        { "planks", 3772845258252323876UL },
        { "planks-dark", 1201314511799481171UL },
        { "ball", 13057948651534123765UL },
        { "net", 1262235157652861477UL },
        { "board", 18115469304290471909UL },
        { "seats", 10432861955097734965UL },
        { "flag SouthernCross", 7688830809965763396UL },
        { "flag CrescentStar", 13819798844673665763UL },
        { "flag HorizontalRedGoldRed", 2082618478606763589UL },
        { "flag HorizontalRedWhiteBlue", 13540526015634061205UL },
        { "flag RedCross", 14496914012634996261UL },
        { "flag VerticalBlueWhiteRed", 6649594865930843941UL },
        { "flag plane RedCross", 6826865680768334309UL },
        { "label", 4658618704070262086UL },
        { "label with stripe", 15762625698278612897UL },
        { "shirt 7", 8775445399843214457UL },
        { "kit 23", 11330065377332207805UL },
        { "period ribbon", 8626251916178217057UL },
        { "loading ball", 13091269269556462006UL },
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void Textures_keep_their_pixels(string which, ulong fingerprint)
    {
        var texture = MakeTexture(which);
        // The hash sees only the run of bytes, not the picture's size, so this first makes sure
        // that the pixels fill the stated width and height exactly.
        Assert.Equal(texture.Width * texture.Height, texture.Pixels.Length);
        // AsBytes views the pixels as they lie in memory, without conversion, so the layout of a
        // pixel counts towards the hash as well as its colour.
        Assert.Equal(fingerprint, Fingerprint(MemoryMarshal.AsBytes(texture.Pixels.AsSpan())));
    }

    public static TheoryData<string, ulong> Sounds => new()
    {
        { "Click", 8029644588941105539UL },
        { "Bounce", 10993224959560831493UL },
        { "Swish", 346199016624750530UL },
        { "Cheer", 5637800835115512729UL },
        { "Whistle", 6087764799068322235UL },
        { "FirstHalf", 6030306969151266094UL },
        { "SecondHalf", 7263351949915153618UL },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sounds_keep_their_samples(string name, ulong fingerprint)
    {
        // Single throws unless exactly one clip has the name, so a renamed or doubled clip fails
        // here, before any hash is compared.
        SoundClip clip = new GameSounds().All.Single(c => c.Name == name);
        Assert.Equal(fingerprint, Fingerprint(MemoryMarshal.AsBytes(clip.Samples.AsSpan())));
    }

    /// <summary>
    /// A name without its own arm falls to the last one, which cuts the five characters of "flag "
    /// and parses the rest: "flag RedCross" becomes FlagDesign.RedCross. "flag plane RedCross"
    /// needs its own arm, since "plane RedCross" is no design and Enum.Parse would throw. The
    /// arguments are part of what is pinned: another colour, number or size gives other bytes.
    /// </summary>
    static Texture MakeTexture(string which) => which switch
    {
        "planks" => CourtTextures.Planks(new Rgba(214, 160, 102), "planks"),
        "planks-dark" => CourtTextures.Planks(new Rgba(120, 70, 44), "planks-dark"),
        "ball" => CourtTextures.Ball(),
        "net" => CourtTextures.Net(),
        "board" => CourtTextures.Board(),
        "seats" => CourtTextures.Seats(new Rgba(150, 28, 36), new Rgba(52, 52, 60)),
        "flag plane RedCross" => FlagPainter.Paint(FlagDesign.RedCross, 150, 100),
        "label" => LabelPainter.Label("Okafor 12", Rgba.White, new Rgba(14, 18, 30, 215)),
        "label with stripe" => LabelPainter.Label("Lin-3.", new Rgba(250, 240, 10), new Rgba(14, 18, 30, 215), 2, new Rgba(200, 20, 30)),
        "shirt 7" => ShirtTexture.Create(new Rgba(20, 60, 160), Rgba.White, 7),
        "kit 23" => FigureTexture.Create(new Rgba(240, 200, 0), new Rgba(10, 80, 20), 23),
        "period ribbon" => BannerPictures.Ribbon(),
        "loading ball" => BannerPictures.Basketball(128),
        _ => FlagPainter.Paint(Enum.Parse<FlagDesign>(which["flag ".Length..])),
    };

    // FNV-1a over the bytes: any changed pixel or sample changes it.
    static ulong Fingerprint(ReadOnlySpan<byte> bytes)
    {
        // Empty input would return this start value unchanged. The product is meant to wrap at 64
        // bits, and the xor must come before the multiplication, or every pinned number changes.
        ulong h = 14695981039346656037;
        foreach (byte b in bytes) h = (h ^ b) * 1099511628211;
        return h;
    }
}
