// The tournament's team screen: four slots on top (your team, then the
// opponents of matches 1 to 3) and the six teams' flags below. A flag fills
// the first free slot and sends the focus to the next free team; a filled
// slot, pressed, gives its team back. START lights up (and takes the focus)
// once all four slots are filled.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.Menus;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.TournamentScreen;

public static class TournamentTeamSelectionScene
{
    public const string Name = SceneNames.TournamentTeamSelection;
    /// <summary>
    /// The position here is the team number handed to picks.Teams, and sprites and totalTeams
    /// follow the same order, so reordering the list renumbers the teams.
    /// </summary>
    static readonly ImmutableArray<string> Order = StoredKeys.TournamentCountries;
    static readonly ImmutableArray<string> SlotCaptions = ["YOUR TEAM", "MATCH 1", "MATCH 2", "MATCH 3"];
    static readonly Vector2 SlotFlag = new(150, 100);

    public static void Build(Scene scene)
    {
        Arena(scene, new Vector3(-9f, 6f, -12f), new Vector3(0f, 0.5f, 0f));
        var sounds = Sounds(scene);
        var flags = scene.Session.State<FlagSprites>();
        var sprites = new Sprite[Order.Length];
        for (int i = 0; i < Order.Length; i++) sprites[i] = flags.For(Countries.Named(Order[i])!);

        var canvas = Screen(scene, veil: 120);
        Title(scene, canvas, "TOURNAMENT", "Pick your team first, then your three opponents in match order");
        var picks = scene.CreateObject("TeamSelectionX").Add<TeamSelectionX>(x => { x.audioButton = sounds.Click; x.click2 = sounds.Click; x.flages = sprites; x.sprites = sprites; });

        var slots = PanelAt(scene, canvas, "Slots", new Vector2(0, 95), new Vector2(940, 220));
        picks.selectedTeams = new SceneObject[TeamSelectionX.Slots];
        var texts = new List<SceneObject>();
        for (int s = 0; s < TeamSelectionX.Slots; s++)
        {
            int slot = s;
            var at = new Vector2(-345 + 230 * s, -6);
            var caption = Caption(scene, slots, at + new Vector2(0, 82), SlotCaptions[s], 22, s == 0 ? Accent : Ink);
            texts.Add(caption.SceneObject);
            var empty = UiParts.Widget(scene, slots, "Empty" + s, new Vector2(0.5f, 0.5f), at, SlotFlag + new Vector2(10, 10));
            empty.Add<Image>(i => { i.Color = s == 0 ? new Rgba(70, 60, 20) : new Rgba(36, 42, 62); i.CornerRadius = 10; });
            UiParts.Label(scene, empty, "Mark", Vector2.Zero, new Vector2(80, 60), "?", 48, Muted);
            picks.selectedTeams[s] = Slot(scene, slots, s, at, () => picks.removeSelectedTeams(slot));
        }
        picks.Texts = texts.ToArray();
        var remove = UiParts.Label(scene, slots, "RemoveHint", new Vector2(0, -96), new Vector2(600, 26), "Press a filled slot to give its team back", 17, Muted);
        remove.Outline = false;

        var teams = PanelAt(scene, canvas, "Teams", new Vector2(0, -140), new Vector2(940, 190));
        picks.totalTeams = new SceneObject[Order.Length];
        for (int i = 0; i < Order.Length; i++)
        {
            int team = i;
            var b = FlagButton(scene, teams, "Team" + i, new Vector2(-380 + 152 * i, 0), sprites[i], Countries.Named(Order[i])!.DisplayName, out _, height: 62);
            picks.totalTeams[i] = b.SceneObject;
        }

        var loading = Loading(scene);
        var start = Button(scene, canvas, "StartButton", "START", new Vector2(0, -300), new Vector2(300, 66), Orange, 32);
        var glow = UiParts.Widget(scene, start.SceneObject, "Highlight", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(316, 82));
        glow.Add<Image>(i => { i.Sprite = new Sprite(MenuPaint.Frame(96, 6f, 0)); i.Color = Gold; });
        glow.SwitchOn(false);
        glow.Transform.MoveToSiblingIndex(0);
        start.Interactable = false;
        start.AddClick(picks.OnButtonSound2);
        start.AddClick(() => loading.SwitchOn(true));
        start.AddClick(picks.OnSelect);
        picks.slctButton = start;
        start.FocusFirst = true;
        for (int i = 0; i < Order.Length; i++)
        {
            int team = i;
            picks.totalTeams[i].Get<Button>()!.AddClick(() => { picks.Teams(team); FocusAfterPick(picks, team, start); });
        }

        BackButton(scene, canvas).AddClick(picks.OnBack);
    }

    // The picked team's button is off now: the focus goes on to the next free team, or to START once four are in,
    // and never falls on the slot just filled, where the next Enter would give the team back.
    static void FocusAfterPick(TeamSelectionX picks, int team, Button start)
    {
        var focus = picks.Session.UI.Focus;
        if (picks.index >= TeamSelectionX.Slots)
        {
            // Usable in this frame anyway (TeamSelectionX's after-frame); now, so the focus can land on it.
            picks.OnAfterFrame();
            focus.MoveTo(start);
            return;
        }
        for (int step = 1; step <= picks.totalTeams.Length; step++)
        {
            var b = picks.totalTeams[(team + step) % picks.totalTeams.Length].Get<Button>();
            if (b is { Interactable: true }) { focus.MoveTo(b); return; }
        }
    }

    // A slot: the flag image (off until filled), the clip that pops it in, and a press that empties it.
    static SceneObject Slot(Scene scene, SceneObject parent, int slot, Vector2 at, Action remove)
    {
        var o = UiParts.Widget(scene, parent, "Slot" + slot, new Vector2(0.5f, 0.5f), at, SlotFlag);
        var image = o.Add<Image>();
        // With the image off, the question mark placeholder made at the same spot is what the
        // player sees.
        image.Enabled = false;
        o.Add<Button>(b => b.TargetImage = image).AddClick(remove);
        var clip = new AnimationClip(TeamSelectionX.SlotClips[slot], 0.35f);
        // The clip finds its target by o.Name, so the two must stay the same. The scale starts at
        // 1.35, dips to 0.94 at 0.2 s and settles at 1 at 0.35 s, exactly the clip's length.
        clip.Node(o.Name).Scale(0f, 1.35f).Scale(0.2f, 0.94f).Scale(0.35f, 1f);
        o.Add<AnimationPlayer>().AddClip(clip);
        return o;
    }
}
