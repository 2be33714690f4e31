// The keyboard policy may know only what a person sees: everything of the
// match reaches it through ScreenSight, and none of its files names a
// computer player's timers, a player's state, selectability, the exact
// target a player aims at, or the game's own random draws.
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace HoopNations.Game.Tests.Autoplay;

public class KeyboardPolicySourceTests
{
    static readonly string[] KeyboardFiles =
    {
        "KeyboardDriver.cs", "KeyboardHands.cs", "ArrowChoice.cs", "ScreenSight.cs", "SightFrame.cs", "CameraView.cs", "DepthError.cs",
    };
    // The pad's policies and the choice between policies.
    static readonly string[] OtherFiles = { "AutoplayDriver.cs", "AutoplayHands.cs", "AutoplayIntent.cs", "Reflexes.cs", "AutoplayPolicy.cs" };
    const string Sight = "ScreenSight.cs";

    static string Folder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "HoopNations.Game", "Autoplay"));

    static string Read(string file) => File.ReadAllText(Path.Combine(Folder(), file));

    [Fact]
    public void Every_file_of_the_autoplay_folder_is_known_to_belong_to_the_keyboard_policy_or_not()
    {
        var files = Directory.GetFiles(Folder(), "*.cs").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(KeyboardFiles.Concat(OtherFiles).Order().ToArray(), files);
    }

    [Fact]
    public void Only_the_sight_touches_the_match()
    {
        var match = new Regex(@"HoopNations\.Game\.Match|\bMatch\.|\b(Sphere|Player|InGameState|Ring|ThrowInPrompt|ScorerTimeHUD|ScoreHUD|GameController|Camera_Game)\b");
        foreach (var file in KeyboardFiles.Where(f => f != Sight))
        {
            var hit = match.Match(Read(file));
            Assert.False(hit.Success, $"{file} names the match: '{hit.Value}'");
        }
        Assert.Matches(match, Read(Sight));
    }

    [Theory]
    [InlineData("timeToPause")]
    [InlineData("timeToResume")]
    [InlineData("periodTime")]
    [InlineData("timeToBeSelectable")]
    [InlineData("temporallyUnselectable")]
    [InlineData("timeToSelectAgain")]
    [InlineData(".state")]
    [InlineData("Player_State")]
    [InlineData("dunkTransformation")]
    [InlineData("inArea")]
    [InlineData("candidateToGetPass")]
    [InlineData("Session.Random")]
    [InlineData("BasketSteps")]
    [InlineData("ComputerReaction")]
    public void No_file_of_the_keyboard_policy_reads_what_a_person_cannot_see(string member)
    {
        foreach (var file in KeyboardFiles)
            Assert.False(Read(file).Contains(member, StringComparison.Ordinal), $"{file} reads {member}");
    }
}
