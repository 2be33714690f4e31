// The in-match menus of every match scene: pause and resume, restart, the way
// back to the main menu, the rate-us invitation and the step to the next
// level. The result dialogs live in the two other parts of this class. Each
// dialog is a direct child of `Dialogs`, found by its name; the scene's build
// fails when one this controller may show is missing.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Progression;

public sealed partial class GameController : Component
{
    /// <summary>Where "Rate" sends the player: the game's store page.</summary>
    public const string StorePage = Frontend.StorePages.Rate;

    public SceneObject? Dialogs;
    /// <summary>Which dialogs the builder made under Dialogs: the results of a match, and the tournament's own.</summary>
    public bool HasResults, HasTournamentDialogs;
    /// <summary>The line on the rate-us dialog that tells the player the store page could not be opened.</summary>
    public Frontend.NoticeLine? OpenFailed;
    public SceneObject? LoadingImage;
    public SoundClip? Buttonaudio;
    public InGameState? inGame;
    public int levelNo;
    public int pindex;
    public int oindex;
    public SceneObject? OpoDialog;
    public SceneObject? PlayDialog;
    public SceneObject? playerFlag, oponentFlag;
    public SceneObject? playerFlag1, oponentFlag1;
    public Text? playerText, OponentText;
    public Text? playerText1, OponentText1;
    public Text[] textx = Array.Empty<Text>();
    public int plyText, opontText;
    public int Level;
    // Class-wide and unused in the design; kept per component so no game shares it with another.
    public int increament;
    public Player[] mainPlayer = Array.Empty<Player>();

    protected override void OnStart()
    {
        var store = Session.Settings;
        int type = store.Read(StoredKeys.Type);
        if (type == StoredKeys.LevelMode)
        {
            pindex = store.Read(StoredKeys.PlayerSelect);
            oindex = store.Read(StoredKeys.OponentSelect);
            ShowChild(OpoDialog, oindex);
            ShowChild(PlayDialog, pindex);
            Level = store.Read(StoredKeys.LevelNo);
        }
        else if (type == StoredKeys.Tournament)
        {
            pindex = store.Read(StoredKeys.TeamSelect);
            ShowChild(PlayDialog, pindex);
            int status = store.Read(StoredKeys.MatchStatus);
            if (status == 0) oindex = store.Read(StoredKeys.Oponent1);
            else if (status == 1) oindex = store.Read(StoredKeys.Oponent2);
            else if (status == 2) oindex = store.Read(StoredKeys.Oponent3);
            ShowChild(OpoDialog, oindex);
        }
        var found = new List<Player>();
        SceneObject.Scene.FindAll(found);
        mainPlayer = found.ToArray();
    }

    // ---- buttons -------------------------------------------------------------

    public void OnButtonSound() => MatchAudio.PlayOnMainCamera(this, Buttonaudio);

    public void OnPause()
    {
        OnButtonSound();
        Session.Time.TimeScale = 0f;
        SetDialog(MatchDialogNames.LevelPause, true);
    }

    public void OnPause2()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.LevelPause, true);
        Session.Time.TimeScale = 0f;
    }

    public void OnResume()
    {
        OnButtonSound();
        Session.Time.TimeScale = 1f;
        SetDialog(MatchDialogNames.LevelPause, false);
    }

    public void OnRestart()
    {
        OnButtonSound();
        Session.Time.TimeScale = 1f;
        LoadingImage?.SwitchOn(true);
        var store = Session.Settings;
        switch (store.Read(StoredKeys.Type))
        {
            case StoredKeys.Training:
                Session.Scenes.LoadInBackground(SceneNames.Training);
                break;
            case StoredKeys.LevelMode:
                store.Write(StoredKeys.Round, 1);
                store.Write(StoredKeys.PlayerScore, 0);
                store.Write(StoredKeys.VisitingScore, 0);
                ZeroScoreTexts();
                Session.Scenes.LoadInBackground(SceneNames.Basket_Match);
                break;
            case StoredKeys.Tournament:
                store.Write(StoredKeys.Touround, 1);
                store.Write(StoredKeys.TeamScore, 0);
                store.Write(StoredKeys.VisitTeamScore, 0);
                ZeroScoreTexts();
                Session.Scenes.LoadInBackground(SceneNames.Tournament);
                break;
        }
    }

    public void goHome()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.Exit, true);
    }

    /// <summary>"Close" of the leave-the-match question: without it the question could not be taken back.</summary>
    public void OnExitDisable()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.Exit, false);
    }

    // The time scale stays as it is: the next scene sets its own.
    public void OnHome()
    {
        OnButtonSound();
        LoadingImage?.SwitchOn(true);
        Session.Scenes.LoadInBackground(SceneNames.MainMenu);
    }

    public void OnNext()
    {
        OnButtonSound();
        Session.Time.TimeScale = 1f;
        LoadingImage?.SwitchOn(true);
        var store = Session.Settings;
        int level = store.Read(StoredKeys.LevelNo);
        if (level <= 7)
        {
            store.Write(StoredKeys.LevelNo, level + 1);
            // Replaying an earlier level must not take back levels unlocked since.
            int unlocked = Math.Max(store.Read(StoredKeys.UnlockLevels), level + 1);
            LevelUnlocks.Store(store, unlocked, Session.Log, nameof(OnNext));
        }
        else store.Write(StoredKeys.LevelNo, 1);
        Session.Scenes.Load(SceneNames.Team_Selection);
    }

    public void RateUs()
    {
        if (!Session.App.OpenAddress(StorePage)) OpenFailed?.Show(Frontend.StorePages.CannotOpen(StorePage));
    }

    public void OnRateUsDisable()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.RateUs, false);
    }

    // ---- helpers -------------------------------------------------------------

    /// <summary>Whether the dialog of that name is showing.</summary>
    public bool IsShown(string dialog) => Dialogs?.FindChild(dialog)?.IsSwitchedOn == true;

    void SetDialog(string name, bool on) => Dialogs?.FindChild(name)?.SwitchOn(on);

    protected override void DeclareCallsByName(Engine.Timing.CallsByName calls)
    {
        calls.ChildrenOf(Dialogs, MatchDialogNames.LevelPause, MatchDialogNames.Exit, MatchDialogNames.RateUs);
        if (HasResults) calls.ChildrenOf(Dialogs, MatchDialogNames.LevelComplete, MatchDialogNames.LevelFail, MatchDialogNames.BoxScore);
        // Only the level court hosts a match between two people.
        if (HasResults && !HasTournamentDialogs) calls.ChildrenOf(Dialogs, MatchDialogNames.VersusResult);
        if (HasTournamentDialogs) calls.ChildrenOf(Dialogs, MatchDialogNames.PointTable, MatchDialogNames.TourWin, MatchDialogNames.TourLose);
    }

    void ZeroScoreTexts()
    {
        for (int i = 0; i < 2 && i < textx.Length; i++) textx[i].Content = "0";
    }

    // A team number outside the holder's children shows nothing.
    static void ShowChild(SceneObject? holder, int index)
    {
        if (holder is not null && index >= 0 && index < holder.ChildCount) holder.Child(index).SwitchOn(true);
    }

    static int ReadScore(Text[] texts, int index) =>
        index < texts.Length && int.TryParse(texts[index].Content, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : 0;
}
