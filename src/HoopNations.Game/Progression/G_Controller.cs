// The match set-up of a match scene: when the scene is created, before any
// component starts, it turns the stored choices into the line-up (which
// country team plays on each side and how many players), tags the players
// so the referee, the ball and the players find them, shows the period
// banner with its announcement, and reports the start of a level.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.UI;
using HoopNations.Engine.Timing;
using HoopNations.Game.Match;

namespace HoopNations.Game.Progression;

public sealed class G_Controller : Component
{
    public SceneObject? player;
    public SceneObject? oponent;
    public ScorerTimeHUD? scorerTime;
    public Canvas? G_Canvas;
    public int Level = 1;
    public MeshRenderer? rendrer;
    public Image[] roundImages = Array.Empty<Image>();
    public int tournment;
    public int forLevels;
    public int Oponent;
    public int opo1, opo2, opo3;
    public SoundClip[] sounds = Array.Empty<SoundClip>();

    protected override void OnCreated()
    {
        Session.Time.TimeScale = 1f;
        var store = Session.Settings;
        int type = store.Read(StoredKeys.Type);
        if (type == StoredKeys.LevelMode)
        {
            ShowPeriod(store.Read(StoredKeys.Round));
            forLevels = store.Read(StoredKeys.PlayerSelect);
            FindSelectedPlayerTeam(forLevels);
            Oponent = store.Read(StoredKeys.OponentSelect);
            FindSelectedOponentTeam(Oponent);
            Level = VersusMatch.CourtLevel(store.Read);
            if (VersusMatch.IsOn(store.Read))
            {
                Session.Log.Info($"A match for two, {TeamSizes.ForLevel(Level).Player} a side");
                // Both teams steered by a person: the ball's second seat takes the other team.
                if (SceneObject.Scene.FindFirst<Sphere>() is { } ball) ball.Versus = true;
            }
            else
            {
                Session.Log.Info("Level" + Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Session.Analytics.Progression(ProgressionStatus.Start, Session.App.VersionText, "Game_Start", Level);
            }
            For_Player();
            For_Oponents();
        }
        else if (type == StoredKeys.Tournament)
        {
            tournment = store.Read(StoredKeys.TeamSelect);
            FindPlayerTeam(tournment);
            ShowPeriod(store.Read(StoredKeys.Touround));
            // Read afresh for each comparison, in the order 1, 2, 0.
            if (store.Read(StoredKeys.MatchStatus) == 1) { opo2 = store.Read(StoredKeys.Oponent2); FindOponentTeams(opo2); }
            else if (store.Read(StoredKeys.MatchStatus) == 2) { opo3 = store.Read(StoredKeys.Oponent3); FindOponentTeams(opo3); }
            else if (store.Read(StoredKeys.MatchStatus) == 0) { opo1 = store.Read(StoredKeys.Oponent1); FindOponentTeams(opo1); }
            Level = TeamSizes.TournamentLevel;
            For_Player();
            For_Oponents();
        }
    }

    // 1: first half, 2: second half (or an extra period); anything else shows no banner.
    void ShowPeriod(int period)
    {
        if (period == 1) ShowBanner(0, nameof(forTimeScale));
        else if (period == 2) ShowBanner(1, nameof(forTimeScale2));
    }

    void ShowBanner(int index, string hide)
    {
        if (index < roundImages.Length)
        {
            roundImages[index].SceneObject.Parent?.SwitchOn(true);
            roundImages[index].SceneObject.SwitchOn(true);
        }
        if (index < sounds.Length) MatchAudio.PlayOnMainCamera(this, sounds[index]);
        CallLater(hide, 2f);
    }

    public void FindSelectedPlayerTeam(int index) { var tag = TeamTags.LevelModePlayer(index); if (tag is not null) player = SceneObject.Scene.FirstTagged(tag); }
    public void FindSelectedOponentTeam(int index) { var tag = TeamTags.LevelModeOpponent(index); if (tag is not null) oponent = SceneObject.Scene.FirstTagged(tag); }
    public void FindPlayerTeam(int index) { var tag = TeamTags.TournamentPlayerSide(index); if (tag is not null) player = SceneObject.Scene.FirstTagged(tag); }
    public void FindOponentTeams(int index) { var tag = TeamTags.TournamentOpponentSide(index); if (tag is not null) oponent = SceneObject.Scene.FirstTagged(tag); }

    public void For_Player() => SwitchOn(player, TeamSizes.ForLevel(Level).Player, MatchTags.PlayerTeam);
    public void For_Oponents() => SwitchOn(oponent, TeamSizes.ForLevel(Level).Oponent, MatchTags.OponentTeam);

    // A team object with fewer children than the level asks for fields all of them.
    static void SwitchOn(SceneObject? team, int count, string tag)
    {
        if (team is null) return;
        int n = Math.Min(count, team.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var child = team.Child(i);
            child.Tag = tag;
            child.SwitchOn(true);
        }
    }

    public void forTimeScale()
    {
        HideBannerImage(0);
        HideBannerPanel();
    }

    public void forTimeScale2()
    {
        HideBannerImage(1);
        HideBannerPanel();
    }

    void HideBannerImage(int index)
    {
        if (index < roundImages.Length) roundImages[index].SceneObject.SwitchOn(false);
    }

    // The panel is the parent of the first image, whichever banner was shown.
    void HideBannerPanel()
    {
        if (roundImages.Length > 0) roundImages[0].SceneObject.Parent?.SwitchOn(false);
    }

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(forTimeScale), nameof(forTimeScale2));
}
