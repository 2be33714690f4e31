// The last step before a match between two people: how many a side, and a
// card that tells each player what he holds (it follows the pads plugged in
// as they come and go). START plays the level court's match for two.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class VersusSetup : Component, IPerFrame
{
    public static readonly Rgba Chosen = new(230, 90, 30), NotChosen = new(70, 78, 98);

    /// <summary>The size buttons' images, for two to five a side.</summary>
    public Image[] SizeImages = Array.Empty<Image>();
    public Text? PlayerOneCard, PlayerTwoCard;
    public SceneObject? Loading;
    public SoundClip? Click;

    SeatDevices shownOne, shownTwo;
    bool shown;

    protected override void OnStart()
    {
        var store = Session.Settings;
        store.Write(StoredKeys.Type, StoredKeys.LevelMode);
        store.Write(StoredKeys.Versus, 1);
        ShowSize(VersusMatch.Size(store.Read));
    }

    public void OnFrame()
    {
        var (one, two) = VersusSeating.For(Session.Input);
        if (shown && one == shownOne && two == shownTwo) return;
        shown = true;
        shownOne = one;
        shownTwo = two;
        if (PlayerOneCard is not null) PlayerOneCard.Content = VersusWords.CardLine(one);
        if (PlayerTwoCard is not null) PlayerTwoCard.Content = VersusWords.CardLine(two);
    }

    public void OnSize(int size)
    {
        Sound();
        int n = Math.Clamp(size, VersusMatch.SmallestSide, VersusMatch.LargestSide);
        Session.Settings.Write(StoredKeys.VersusSize, n);
        ShowSize(n);
    }

    void ShowSize(int size)
    {
        for (int i = 0; i < SizeImages.Length; i++)
            SizeImages[i].Color = i + VersusMatch.SmallestSide == size ? Chosen : NotChosen;
    }

    public void OnPlay()
    {
        Sound();
        var store = Session.Settings;
        store.Write(StoredKeys.Type, StoredKeys.LevelMode);
        store.Write(StoredKeys.Versus, 1);
        store.Write(StoredKeys.VersusSize, VersusMatch.Size(store.Read));
        store.Write(StoredKeys.Round, 1);
        store.Write(StoredKeys.PlayerScore, 0);
        store.Write(StoredKeys.VisitingScore, 0);
        Loading?.SwitchOn(true);
        Session.Scenes.LoadInBackground(SceneNames.Basket_Match);
    }

    public void OnBack()
    {
        Sound();
        Loading?.SwitchOn(true);
        Session.Scenes.LoadInBackground(SceneNames.Team_Selection);
    }

    void Sound()
    {
        if (Click is not null) MatchAudio.PlayOnMainCamera(this, Click);
    }
}
