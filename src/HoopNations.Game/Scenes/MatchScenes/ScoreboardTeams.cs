// Puts the two teams the match set-up fielded on the scoreboard: their names
// and flags. Runs when the scene starts, after the set-up has picked the team
// objects; a side without a team shows no flag and no name.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Scenes.MatchScenes;

public sealed class ScoreboardTeams : Component
{
    public G_Controller? Setup;
    public Text? HomeName, AwayName;
    public Image? HomeFlag, AwayFlag;

    protected override void OnStart()
    {
        Show(Setup?.player, "", HomeName, HomeFlag);
        Show(Setup?.oponent, StoredKeys.OpponentPrefix, AwayName, AwayFlag);
    }

    void Show(SceneObject? team, string prefix, Text? name, Image? flag)
    {
        var tag = team?.Tag ?? "";
        var country = tag.StartsWith(prefix, StringComparison.Ordinal) ? Countries.Named(tag[prefix.Length..]) : null;
        if (name is not null) name.Content = country?.DisplayName ?? "";
        if (flag is null) return;
        // The flag sits in a frame; show or hide both.
        var shown = flag.SceneObject.Parent ?? flag.SceneObject;
        if (country is not null) flag.Sprite = Session.State<FlagSprites>().For(country);
        shown.SwitchOn(country is not null);
    }
}
