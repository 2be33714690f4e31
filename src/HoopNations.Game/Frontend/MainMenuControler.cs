// The main menu: Play opens the mode dialog; a mode stores "Type", shows the
// loading overlay and loads the mode's first scene after a wait (5 s for
// training, 3 s otherwise); rate-us and more-apps open the store pages; leaving
// the game asks first. selectScene reads `index` when it runs.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.Timing;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class MainMenuControler : Component
{
    /// <summary>The game's store page, where players rate it.</summary>
    public const string StorePage = StorePages.Rate;
    /// <summary>The developer's page with its other games.</summary>
    public const string DeveloperPage = StorePages.MoreApps;

    public const float TrainingWait = 5f, ModeWait = 3f;

    public SoundClip? audio;
    public SceneObject? Exit;
    public SceneObject? modeDialog;
    public SceneObject? loading;
    public SceneObject? Dialog;
    public int index;
    /// <summary>The line that tells the player a page could not be opened.</summary>
    public NoticeLine? notice;

    protected override void OnStart()
    {
        Session.App.KeepScreenOn(true);
        index = 0;
        Session.Time.TimeScale = 1f;
    }

    public void OnPlay()
    {
        OnButtonSound();
        modeDialog?.SwitchOn(true);
    }

    /// <summary>Closes the mode dialog again: without it the choice could not be taken back.</summary>
    public void OnModeClose()
    {
        OnButtonSound();
        modeDialog?.SwitchOn(false);
    }

    public void Training()
    {
        OnButtonSound();
        index = StoredKeys.Training;
        Session.Settings.Write(StoredKeys.Type, StoredKeys.Training);
        Session.Settings.Write(StoredKeys.Versus, 0);
        loading?.SwitchOn(true);
        CallLater(nameof(selectScene), TrainingWait);
    }

    public void SelectLevel()
    {
        Session.Log.Info("level");
        Session.Analytics.Design("ModeSelection", 1.0f);
        Session.Analytics.Progression(ProgressionStatus.Start, Session.App.VersionText, "SelectedMode", "Level");
        OnButtonSound();
        index = StoredKeys.LevelMode;
        Selection();
    }

    public void Tournament()
    {
        Session.Analytics.Design("ModeSelection", 2.0f);
        Session.Analytics.Progression(ProgressionStatus.Start, Session.App.VersionText, "SelectedMode", "Tournament");
        OnButtonSound();
        index = StoredKeys.Tournament;
        Selection();
    }

    /// <summary>Two people on one machine: the flag screen picks both countries, then the team size.</summary>
    public void Versus()
    {
        Session.Analytics.Design("ModeSelection", 3.0f);
        OnButtonSound();
        index = StoredKeys.LevelMode;
        Session.Settings.Write(StoredKeys.Type, index);
        Session.Settings.Write(StoredKeys.Versus, 1);
        loading?.SwitchOn(true);
        CallLater(nameof(selectScene), ModeWait);
    }

    public void Selection()
    {
        Session.Settings.Write(StoredKeys.Type, index);
        Session.Settings.Write(StoredKeys.Versus, 0);
        loading?.SwitchOn(true);
        CallLater(nameof(selectScene), ModeWait);
    }

    public void selectScene()
    {
        switch (index)
        {
            case StoredKeys.Training: Session.Scenes.LoadInBackground(SceneNames.Training); break;
            case StoredKeys.LevelMode: Session.Scenes.LoadInBackground(SceneNames.Team_Selection); break;
            case StoredKeys.Tournament: Session.Scenes.LoadInBackground(SceneNames.TournamentTeamSelection); break;
            default: Dialog?.SwitchOn(true); break;
        }
    }

    public void OnExit()
    {
        OnButtonSound();
        Exit?.SwitchOn(true);
    }

    public void OnYes()
    {
        OnButtonSound();
        Session.App.Quit();
    }

    public void OnNo()
    {
        OnButtonSound();
        Exit?.SwitchOn(false);
    }

    public void RateUs() => Open(StorePage);

    public void MoreApps() => Open(DeveloperPage);

    // A link that opens nothing says so on the screen, not only in the log.
    void Open(string address)
    {
        if (!Session.App.OpenAddress(address)) notice?.Show(StorePages.CannotOpen(address));
    }

    public void OnButtonSound() => MatchAudio.PlayOnMainCamera(this, audio);

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(selectScene));
}
