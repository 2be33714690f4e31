// Two hands on the keyboard: one holds the arrow keys, the other taps the pass
// and shoot keys the hints name. A press lasts at least MinPressSeconds, the
// walking direction changes at most every MinChangeSeconds, and a tap holds
// its key for 0.08 to 0.15 s. The window host writes every key each frame
// from the real keyboard, so the hands write all theirs again each frame,
// after it.
using HoopNations.Engine.Input;
using HoopNations.Engine.Randomness;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Autoplay;

public sealed class KeyboardHands
{
    public const float MinChangeSeconds = 0.15f;
    public const float TapMinSeconds = 0.08f, TapMaxSeconds = 0.15f;
    /// <summary>A finger lifts before it can tap the same key again.</summary>
    public const float TapGapSeconds = 0.1f;
    /// <summary>The two taps, by the keys they press unless the player bound others.</summary>
    public const Key PassKey = KeyActions.Pass, ShootKey = KeyActions.Shoot;

    /// <summary>The keys the taps press: the ones the player bound, as the hints name them.</summary>
    public Key PassBinding { get; set; } = PassKey;
    public Key ShootBinding { get; set; } = ShootKey;
    // Slack for frame times added up in floats.
    const float Slack = 1e-4f;

    readonly GameRandom random;
    Arrows held = Arrows.None;
    float sinceChange = MinChangeSeconds;
    readonly Tap pass = new(), shoot = new();

    public KeyboardHands(int seed) => random = new GameRandom(seed ^ 0x6B65);

    public Arrows Held => held;
    public bool PassDown => pass.Down;
    public bool ShootDown => shoot.Down;

    /// <summary>Whether a tap of this key could start now.</summary>
    public bool CanTap(Key key) => TapOf(key).Free;

    /// <summary>One frame of the hands: lets go of finished taps, starts a tap asked for, moves to the arrows wanted when allowed, and writes the keys.</summary>
    public void Act(InputState input, float frameSeconds, Arrows wanted, bool tapPass, bool tapShoot)
    {
        sinceChange += frameSeconds;
        pass.Advance(frameSeconds);
        shoot.Advance(frameSeconds);
        if (tapPass && pass.Free) pass.Start(random.Range(TapMinSeconds, TapMaxSeconds));
        if (tapShoot && shoot.Free) shoot.Start(random.Range(TapMinSeconds, TapMaxSeconds));
        if (wanted != held && sinceChange >= MinChangeSeconds - Slack)
        {
            held = wanted;
            sinceChange = 0f;
        }
        Write(input);
    }

    void Write(InputState input)
    {
        input.SetKey(Key.Left, held.Horizontal < 0);
        input.SetKey(Key.Right, held.Horizontal > 0);
        input.SetKey(Key.Down, held.Vertical < 0);
        input.SetKey(Key.Up, held.Vertical > 0);
        input.SetKey(PassBinding, pass.Down);
        input.SetKey(ShootBinding, shoot.Down);
        // It plays with the keys, so the hints name the keys.
        input.LastDevice = InputDevice.Keyboard;
    }

    Tap TapOf(Key key) => key == PassKey ? pass : shoot;

    sealed class Tap
    {
        float left, rest;
        public bool Down { get; private set; }
        public bool Free => !Down && rest <= Slack;

        public void Start(float seconds)
        {
            Down = true;
            left = seconds;
        }

        public void Advance(float seconds)
        {
            if (Down)
            {
                left -= seconds;
                if (left <= Slack) { Down = false; rest = TapGapSeconds; }
            }
            else if (rest > 0f) rest -= seconds;
        }
    }
}
