// What the court tells a person who has never played: the odds of a shot
// from where the carrier stands, the basket his team attacks, where the
// control ring may be drawn, which controls are drawn for the device in use,
// which name tags give way, and the hint on how to win the ball back.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Tests.Match;

/// <summary>
/// Apart from the plain band check, each test sets the state it needs directly on the components
/// and then runs at least one frame, because the marks are worked out during a frame. Reading them
/// straight after a change would show the earlier state.
/// </summary>
public class CourtMarksTests
{
    // A carrier under control, facing the basket from this far along the court.
    static (MatchFixture f, Player p) Carrier(float z, params Vector3[] more)
    {
        // The loose ball and the one opponent start well away from the carrier's spots, so that
        // neither disturbs him while the fixture runs its 2.6 seconds to enable the players' state
        // steps.
        var f = new MatchFixture(new[] { new Vector3(0, 0, z) }.Concat(more).ToArray(), new[] { new Vector3(-8, 0, -10) }, ball: new Vector3(6, 0.12f, -12)).Enabled();
        var p = f.Home[0];
        // Control and possession are separate: inputPlayer is the player the person steers, owner
        // the one who holds the ball. No pick-up has run here, so both fields and the player's
        // state are set by hand and must agree.
        f.Ball.inputPlayer = p.SceneObject;
        f.Ball.lastCandidatePlayer = p.SceneObject;
        f.Ball.timeToSelectAgain = -1000f;
        f.Ball.owner = p.SceneObject;
        p.state = Player.Player_State.CONTROLLING;
        p.Transform.LookAt(new Vector3(0, 0, 20));
        return (f, p);
    }

    /// <summary>
    /// Each limit belongs to the band further out: 3.99 is Sure but 4.0 is Even, and 6.0 is already
    /// Poor. The three-point line goes the other way, as 7.0 still counts two and 7.01 three, so
    /// Poor holds shots of both values.
    /// </summary>
    [Theory]
    [InlineData(3.99f, ShotQuality.Band.Sure, false)]
    [InlineData(4.0f, ShotQuality.Band.Even, false)]
    [InlineData(5.99f, ShotQuality.Band.Even, false)]
    [InlineData(6.0f, ShotQuality.Band.Poor, false)]
    [InlineData(7.0f, ShotQuality.Band.Poor, false)]
    [InlineData(7.01f, ShotQuality.Band.Poor, true)]
    [InlineData(8.0f, ShotQuality.Band.Slim, true)]
    [InlineData(0f, ShotQuality.Band.Sure, false)]
    public void A_shot_s_band_follows_the_rings_chance_and_three_points_start_beyond_7(float distance, ShotQuality.Band band, bool three)
    {
        Assert.Equal((band, three), (ShotQuality.Of(distance), ShotQuality.IsThree(distance)));
    }

    /// <summary>
    /// Here z is a place on the court, not a distance: a larger z is nearer the basket. From z = 8
    /// the band is Even, so the target must lie at least 4 and less than 6 away.
    /// </summary>
    [Theory]
    [InlineData(11f, ShotQuality.Band.Sure)]
    [InlineData(8f, ShotQuality.Band.Even)]
    [InlineData(-2f, ShotQuality.Band.Slim)]
    public void The_prompt_shows_the_band_from_where_the_carrier_stands(float z, ShotQuality.Band band)
    {
        var (f, _) = Carrier(z);
        f.T.Session.Input.LastDevice = InputDevice.Pointer;
        f.Frames(2);
        var q = f.T.Find<ShotQuality>();
        Assert.True(q.Shown);
        Assert.Equal(band, q.Current);
        // The colour is looked up by the band's number, so the order of BandColors must follow the
        // order of the enum.
        Assert.Equal(ShotPrompt.BandColors[(int)band], f.Court.Hud.ShootButton.Get<Image>()!.Color);
        // With the mouse the button itself is the prompt.
        Assert.False(f.T.Scene.Find("ShootPrompt", includeInactive: true)!.IsSwitchedOn);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, "X: SHOOT")]
    [InlineData(InputDevice.Pad, "X / RB: SHOOT")]
    public void With_the_keyboard_or_a_pad_a_compact_prompt_names_the_key_exactly_while_the_button_shows(InputDevice device, string key)
    {
        var (f, p) = Carrier(8f);
        f.T.Session.Input.LastDevice = device;
        f.Frames(2);
        // The search includes inactive objects, and the reference is kept because the prompt is
        // read again below once it is switched off.
        var prompt = f.T.Scene.Find("ShootPrompt", includeInactive: true)!;
        Assert.True(prompt.IsSwitchedOn);
        // The prompt's children are read by position: child 0 is the key, child 1 the odds. A
        // carrier at z = 8 is in the Even band, which reads 1 IN 2.
        Assert.Equal((key, "1 IN 2"), (prompt.Transform.Child(0).SceneObject.Get<Text>()!.Content, prompt.Transform.Child(1).SceneObject.Get<Text>()!.Content));
        Assert.Equal(ShotPrompt.BandColors[(int)ShotQuality.Band.Even], prompt.Get<Image>()!.Color);

        p.Transform.LookAt(new Vector3(0, 0, -20));   // back to the basket: no shot, no prompt
        f.Frames(2);
        Assert.False(f.Court.Hud.ShootButton.IsSwitchedOn);
        Assert.False(prompt.IsSwitchedOn);
        Assert.False(f.T.Find<ShotQuality>().Shown);
    }

    [Fact]
    public void The_on_screen_controls_are_drawn_only_while_the_pointer_was_used_last()
    {
        var t = new GameTestSession("Training");
        t.Frames(2);
        // Drawing is judged by the image's own switch, not the object's: a control that is not
        // drawn can stay on and pressable, and the shoot button's object may be off for want of a
        // shot.
        bool Drawn(string name) => t.Scene.Find(name, includeInactive: true)!.Get<Image>()!.Enabled;
        Assert.False(Drawn("Stick") || Drawn("Knob") || Drawn("PassButton") || Drawn("ShootButton"));
        t.Session.Input.LastDevice = InputDevice.Pointer;
        t.Frames(1);
        Assert.True(Drawn("Stick") && Drawn("Knob") && Drawn("PassButton") && Drawn("ShootButton"));
        t.Session.Input.LastDevice = InputDevice.Pad;
        t.Frames(1);
        Assert.False(Drawn("Stick"));
        // Hidden, the pad's buttons still press them.
        Assert.True(t.Scene.Find("PassButton")!.Get<Button>()!.IsLive);
    }

    /// <summary>
    /// The first row matches no case in the switch below, so it leaves the scene as it was and
    /// proves that the ring does show before the other rows take it away.
    /// </summary>
    [Theory]
    [InlineData("under the controlled player", true)]
    [InlineData("nobody controlled", false)]
    [InlineData("the player walked off in a stop", false)]
    [InlineData("the player left the court", false)]
    public void The_control_ring_is_drawn_only_with_its_player_under_it(string situation, bool shown)
    {
        var (f, p) = Carrier(0f);
        f.Frames(2);
        switch (situation)
        {
            case "nobody controlled": f.Ball.inputPlayer = null; break;
            case "the player walked off in a stop":
                // The long timer keeps the stop from ending during the frame that follows, and the
                // step of 2 along x moves the player off the spot where the ring was last drawn.
                f.Referee.state = InGameState.GameState.THROW_IN_CHASING;
                f.Referee.timeToChangeState = 100f;
                p.Transform.Position += new Vector3(2f, 0, 0);
                break;
            // The ball's inputPlayer still names this player, so a test for null alone would leave
            // the ring drawn under nobody.
            case "the player left the court": p.SceneObject.SwitchOn(false); break;
        }
        f.Frames(1);
        Assert.Equal(shown, f.T.Find<ControlMarker>().Shown);
        Assert.Equal(shown, f.Court.Marker.SceneObject.Get<Engine.Rendering.MeshRenderer>()!.Visible);
        Assert.Equal(shown, f.T.Scene.Find("ControlPointer")!.Get<Engine.Rendering.MeshRenderer>()!.Visible);
    }

    [Fact]
    public void The_control_pointer_stands_over_the_name_tag_drawn_or_not()
    {
        var (f, p) = Carrier(0f);
        f.T.Session.IsDrawn = true;
        f.Frames(2);
        var tag = p.Transform.FindChild(TagOrientation.ObjectName)!;
        var pointer = f.T.Scene.Find("ControlPointer")!.Transform;
        // Position is taken as the middle of each mesh, so half the scaled height leads up to the
        // tag's top edge and down to the pointer's tip. A gap of at least 0.01 means they do not
        // overlap, and at most 0.5 keeps them together.
        float tagTop = tag.Position.Y + TagOrientation.BaseHeight * tag.LocalScale.Y / 2f;
        float tip = pointer.Position.Y - ControlMarker.PointerSize * pointer.LocalScale.Y / 2f;
        Assert.InRange(tip - tagTop, 0.01f, 0.5f);
        Assert.Equal(p.Transform.Position.X, pointer.Position.X, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_half_marks_the_basket_the_human_players_shoot_at_on_its_side_of_the_picture(int round)
    {
        var m = new MatchScene("Basket_Match", ("Type", 1), ("LevelNo", 1), ("Round", round), ("playerSelect", 4), ("OponentSelect", 0));
        var attack = m.T.Find<AttackDirection>();
        var shooter = m.T.Scene.AllTagged(MatchTags.PlayerTeam)[0].Get<Player>()!;
        // The very same transform is required, not just an equal place, so the mark follows
        // whatever target the shooters are given in either half.
        Assert.Same(shooter.dunkTransformation, attack.Target);
        var ring = m.T.Scene.AllTagged(MatchTags.OponentRing)[0].Transform.Position;
        Assert.Equal(ring.Z, attack.Target!.Position.Z, 3);
        // The follow camera looks across the court; the attacked basket is on the right of the picture.
        var cam = m.T.Scene.FindFirst<Engine.Rendering.Camera>()!.Transform;
        // The ring's position is measured from the world's origin, so a positive product means it
        // lies to the right of the origin as the camera sees it.
        Assert.True(Vector3.Dot(ring, cam.Right) > 0);
        Assert.True(attack.AttacksRight);
        // Near that basket, where the follow camera's slow gaze leaves it left of the picture's middle, the arrow still points to it.
        m.T.Find<Camera_Game>().Enabled = false;
        // The follow camera is switched off first, or the next frame could move the view away from
        // this pose. The direction must then hold without relying on where the ring falls in the
        // picture.
        cam.Position = new Vector3(12f, 6.6f, 10.5f);
        cam.LookAt(new Vector3(0f, 0f, 4f));
        m.T.Frames(1);
        Assert.True(attack.AttacksRight);
        var floor = m.T.Scene.Find("AttackRing")!.Transform.Position;
        // The floor mark must lie exactly below the ring, with no tolerance; only its height is
        // left free.
        Assert.Equal((ring.X, ring.Z), (floor.X, floor.Z));
    }

    [Fact]
    public void A_tag_overlapping_the_controlled_player_s_gives_way_and_comes_back_when_they_part()
    {
        // Side by side across the court: from the camera beside it they stand one behind the other.
        var (f, p) = Carrier(0f, new Vector3(-1.2f, 0, 0.1f));
        var other = f.Home[1];
        other.state = Player.Player_State.RESTING;
        f.T.Session.IsDrawn = true;
        f.Frames(3);
        var layout = f.T.Find<TagLayout>();
        TagOrientation Tag(Player q) => q.Transform.FindChild(TagOrientation.ObjectName)!.SceneObject.Get<TagOrientation>()!;
        Assert.False(layout.IsFaded(Tag(p)));
        Assert.True(layout.IsFaded(Tag(other)));
        // The flag alone would not prove that anything changed on screen, so the alpha actually
        // drawn is checked too.
        Assert.True(Tag(other).Get<Engine.Rendering.MeshRenderer>()!.Material!.Color.A < 100);

        // Moving about 5 along the court shifts the other player sideways in the picture, which
        // parts the tags. Only the flag is checked on the way back, not the alpha.
        other.Transform.Position = new Vector3(-1.2f, 0, 5f);
        f.Frames(2);
        Assert.False(layout.IsFaded(Tag(other)));
    }

    [Theory]
    [InlineData("Training")]
    [InlineData("Basket_Match")]
    public void The_hint_line_says_how_to_take_the_ball(string scene)
    {
        // One session serves all three devices, so the hint must survive each change of device.
        // Only the shared phrase is compared, which leaves the rest of the line free to differ.
        var t = new GameTestSession(scene, 1, (StoredKeys.Type, scene == "Training" ? 0 : 1), ("LevelNo", 1), ("Round", 1));
        foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Pointer, InputDevice.Pad })
        {
            t.Session.Input.LastDevice = device;
            t.Frames(1);
            Assert.Contains("run into the player with the ball to take it", t.Scene.Find("HintText")!.Get<Text>()!.Content);
        }
    }
}
