// The tournament's four picks: the player taps four of six teams; the first
// fills the player's own slot, the next three the slots of opponents 1 to 3,
// lowest free slot first. A picked team's button is off until its slot is
// emptied again. The start button is usable only with all four slots filled.
// Opening the screen resets the tournament's stored course.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

/// <summary>
/// Slot occupancy lives in the slot images: an enabled image means taken, a disabled one free.
/// Teams handles a tap on a team and lets Checking fill a slot, while removeSelectedTeams reverses
/// that for a tapped slot. Both keep index in step with the images, and OnAfterFrame reads the
/// images afresh to set the start button, so no pick or removal has to update it.
/// </summary>
public sealed class TeamSelectionX : Component, IAfterFrame
{
    public const int Teams_Count = 6, Slots = 4;
    /// <summary>
    /// SlotKeys and SlotClips are both read by slot number, so their order must match selectedTeams
    /// and each needs at least Slots entries.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<string> SlotKeys = [StoredKeys.TeamSelect, StoredKeys.Oponent1, StoredKeys.Oponent2, StoredKeys.Oponent3];
    public static readonly System.Collections.Immutable.ImmutableArray<string> SlotClips = ["teamSelect1", "teamSelect2", "teamSelect3", "teamSelect4"];

    public Button? slctButton;
    public SoundClip? audioButton;
    public SoundClip? click2;
    public Sprite[] flages = Array.Empty<Sprite>();
    public SceneObject[] totalTeams = Array.Empty<SceneObject>();
    public SceneObject[] selectedTeams = Array.Empty<SceneObject>();
    public SceneObject[] Texts = Array.Empty<SceneObject>();
    public Sprite[] sprites = Array.Empty<Sprite>();
    /// <summary>
    /// Counts the filled slots and is not a position: after four picks it is 4, and Teams takes no
    /// more until a removal brings it back to 3.
    /// </summary>
    public int index;
    public Sprite? uiMask;

    /// <summary>
    /// The four SlotKeys are left as stored; each is overwritten when its slot is filled.
    /// </summary>
    protected override void OnStart()
    {
        var store = Session.Settings;
        store.Write(StoredKeys.Touround, 1);
        store.Write(StoredKeys.TeamScore, 0);
        store.Write(StoredKeys.VisitTeamScore, 0);
        store.Write(StoredKeys.CheckLose, 0);
        store.Write(StoredKeys.CheckWin, 0);
        store.Write(StoredKeys.MatchStatus, 0);
    }

    public void Teams(int count)
    {
        if (count >= 0 && count <= 5 && index <= 3)
        {
            Checking(count);
            var b = TeamButton(count);
            if (b is not null) b.Interactable = false;
        }
        OnButtonSound();
    }

    public void Checking(int count)
    {
        for (int slot = 0; slot < selectedTeams.Length && slot < Slots; slot++)
        {
            var image = selectedTeams[slot].Get<Image>();
            if (image is null || image.Enabled) continue;
            image.Enabled = true;
            // The sprite is also the record of which team holds the slot, since
            // removeSelectedTeams finds the team by comparing it with flages. The order of flages
            // must therefore follow totalTeams.
            image.Sprite = count < flages.Length ? flages[count] : null;
            Session.Settings.Write(SlotKeys[slot], count);
            selectedTeams[slot].Get<AnimationPlayer>()?.PlayFromStart(SlotClips[slot]);
            index += 1;
            return;
        }
    }

    /// <summary>
    /// Takes a slot number, not a team number. With all four filled, emptying slot 1 lowers index
    /// from 4 to 3, and the next pick lands in slot 1 and overwrites Oponent1.
    /// </summary>
    public void removeSelectedTeams(int counter)
    {
        if (counter < 0 || counter >= selectedTeams.Length) return;
        var image = selectedTeams[counter].Get<Image>();
        if (image is null || !image.Enabled) return;
        for (int k = 0; k < flages.Length; k++)
        {
            if (!ReferenceEquals(image.Sprite, flages[k])) continue;
            var b = TeamButton(k);
            if (b is not null) b.Interactable = true;
            image.Enabled = false;
            break;
        }
        index -= 1;
        OnButtonSound();
    }

    public void OnSelect() => Session.Scenes.LoadInBackground(SceneNames.Tournament);

    public void OnBack()
    {
        OnButtonSound();
        Session.Scenes.LoadInBackground(SceneNames.MainMenu);
    }

    public void OnButtonSound() => MatchAudio.PlayOnMainCamera(this, audioButton);

    public void OnButtonSound2() => MatchAudio.PlayOnMainCamera(this, click2);

    public void OnAfterFrame()
    {
        if (slctButton is null) return;
        // With fewer than four slot objects the loop is skipped, which keeps the button off and
        // the indexing in range.
        bool all = selectedTeams.Length >= Slots;
        for (int i = 0; i < Slots && all; i++)
        {
            var image = selectedTeams[i].Get<Image>();
            all = image is not null && IsFilled(image);
        }
        slctButton.Interactable = all;
        if (slctButton.SceneObject.ChildCount > 0) slctButton.SceneObject.Child(0).SwitchOn(all);
    }

    // A slot is filled while its image is enabled and live (its object stays on throughout).
    static bool IsFilled(Image image) => image.Enabled && image.SceneObject.IsOnInHierarchy;

    Button? TeamButton(int team) => team >= 0 && team < totalTeams.Length ? totalTeams[team].Get<Button>() : null;
}
