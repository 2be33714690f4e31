// The level selection: one button per level, each with three children (0 the
// lock, 1 the selection highlight, 2 the next-unlock marker on the first
// locked level). Levels 1.."UnlockLevels" are open; a locked level cannot be
// selected. Play starts the selected level after 2 s behind the loading
// overlay; the two backs lead to the flag screen and the character screen.
// UnLockAll, the rewarded-video reward, opens exactly one more level.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Engine.Timing;
using HoopNations.Game.Match;

namespace HoopNations.Game.Progression;

/// <summary>
/// Turns the stored unlock count into the state of the buttons' children when the scene starts.
/// From then on the lock child decides whether a level can be chosen, so the count and the locks
/// have to change together. The choice is held in lastno and reaches the store only when play is
/// pressed. Play and both backs show the overlay first and load their scene later, through a
/// delayed call by method name.
/// </summary>
public sealed class LevelSelection : Component
{
    public const float PlayWait = 2f, BackWait = 1.5f, Back2Wait = 2f;
    const int Lock = 0, Highlight = 1, Marker = 2;

    /// <summary>
    /// Chosen level counted from 1; 0 means none, and OnPlay then does nothing.
    /// </summary>
    public int lastno;
    public SceneObject[] Level = Array.Empty<SceneObject>();
    public SceneObject? Loading;
    public SoundClip? buttonaudio;
    public SceneObject? playbutton;
    public Sprite? NormelImg;

    protected override void OnStart()
    {
        lastno = 0;
        var store = Session.Settings;
        int stored = store.Read(StoredKeys.UnlockLevels);
        int a = LevelUnlocks.Within(stored, Session.Log, nameof(LevelSelection));
        // A fresh game reads 0 and gets 1 here. LevelCompleteScript unlocks only when the level
        // won equals the stored count, so with 0 left in place winning level 1 would open nothing.
        if (a != stored) store.Write(StoredKeys.UnlockLevels, a);
        for (int i = 0; i < a && i < Level.Length; i++)
        {
            SetChild(i, Lock, false);
            SetChild(i, Marker, false);
        }
        // Index a is level a + 1: with 3 open, index 3 marks level 4. With 10 open no level is
        // left to mark.
        if (a <= 9) SetChild(a, Marker, true);
        // A Round left at 2 or 3 would make the court resume a second half or a won level.
        store.Write(StoredKeys.Round, 1);
        store.Write(StoredKeys.PlayerScore, 0);
        store.Write(StoredKeys.VisitingScore, 0);
    }

    /// <summary>Whether the level's lock is showing.</summary>
    public bool IsLocked(int no) => ChildOn(no - 1, Lock);

    public void OnLevelSelect(int no)
    {
        // ChildOn is false for an index out of range, so the lock test alone would let such a
        // number through.
        if (no < 1 || no > Level.Length || ChildOn(no - 1, Lock)) return;
        OnButtonSound();
        int previous = lastno > 0 ? lastno - 1 : 0;
        var image = previous < Level.Length ? Level[previous].Get<Image>() : null;
        if (image is not null) image.Color = Rgba.White;
        for (int i = 0; i < Level.Length; i++) SetChild(i, Highlight, false);
        SetChild(no - 1, Highlight, true);
        lastno = no;
        playbutton?.SwitchOn(true);
    }

    public void OnPlay()
    {
        if (lastno == 0) return;
        OnButtonSound();
        Loading?.SwitchOn(true);
        Session.Settings.Write(StoredKeys.LevelNo, lastno);
        CallLater(nameof(goToPlay), PlayWait);
    }

    public void goToPlay() => Session.Scenes.LoadInBackground(SceneNames.Basket_Match);

    public void OnBack()
    {
        Loading?.SwitchOn(true);
        OnButtonSound();
        CallLater(nameof(Wait), BackWait);
    }

    public void Wait() => Session.Scenes.LoadInBackground(SceneNames.Team_Selection);

    public void OnBack2()
    {
        Loading?.SwitchOn(true);
        OnButtonSound();
        CallLater(nameof(Wait2), Back2Wait);
    }

    public void Wait2() => Session.Scenes.LoadInBackground(SceneNames.Player_Selection);

    public void UnLockAll()
    {
        var store = Session.Settings;
        int a = store.Read(StoredKeys.UnlockLevels);
        if (a >= LevelUnlocks.Levels) return;
        a = LevelUnlocks.Within(a, Session.Log, nameof(UnLockAll));
        // With 3 open, index 3 (level 4) opens, 4 is stored and the marker moves to level 5. From
        // 9, level 10 opens and no marker follows.
        SetChild(a, Lock, false);
        SetChild(a, Marker, false);
        LevelUnlocks.Store(store, a + 1, Session.Log, nameof(UnLockAll));
        if (a + 1 <= 9) SetChild(a + 1, Marker, true);
    }

    public void OnButtonSound() => MatchAudio.PlayOnMainCamera(this, buttonaudio);

    bool ChildOn(int button, int child) =>
        button >= 0 && button < Level.Length && child < Level[button].ChildCount && Level[button].Child(child).IsSwitchedOn;

    void SetChild(int button, int child, bool on)
    {
        if (button >= 0 && button < Level.Length && child < Level[button].ChildCount) Level[button].Child(child).SwitchOn(on);
    }

    /// <summary>
    /// These are the methods this class passes to CallLater by name.
    /// </summary>
    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(goToPlay), nameof(Wait), nameof(Wait2));
}
