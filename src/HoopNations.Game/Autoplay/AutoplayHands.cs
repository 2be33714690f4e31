// Carries the policy's intents out on the gamepad: after the reaction time,
// with the stick turned by a wandering aim error, and with button taps of a
// thumb's length. A fixed ring of intents, so nothing is allocated per frame.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Randomness;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Autoplay;

sealed class AutoplayHands
{
    const int Capacity = 256;
    // The perfect policy holds shoot for six frames, as it always has.
    const int PerfectShootFrames = 6;

    readonly Reflexes reflexes;
    readonly GameRandom random;
    readonly AutoplayIntent[] queue = new AutoplayIntent[Capacity];
    readonly float[] queuedAt = new float[Capacity];
    int head, count, queuedShoots;
    float now;
    Vector2 stick;
    float aimError, aimLeft;
    int passFrames, shootFrames;

    // Player two's hands hold the second pad.
    readonly bool secondPad;

    public AutoplayHands(Reflexes reflexes, int seed, bool secondPad = false)
    {
        this.reflexes = reflexes;
        this.secondPad = secondPad;
        random = new GameRandom(seed ^ 0x4A4D);
    }

    /// <summary>Forgets what was decided and lets go of everything (a new scene).</summary>
    public void Clear(InputState input)
    {
        head = count = queuedShoots = 0;
        stick = Vector2.Zero;
        passFrames = shootFrames = 0;
        Release(input);
    }

    /// <summary>A shot is being pressed, or decided and not yet pressed.</summary>
    public bool ShootBusy => shootFrames > 0 || queuedShoots > 0;

    /// <summary>Lets go of buttons whose tap is over; first thing each frame.</summary>
    public void LetGo(InputState input)
    {
        if (passFrames > 0 && --passFrames == 0) Press(input, PadActions.Pass, false);
        if (shootFrames > 0 && --shootFrames == 0) Press(input, PadActions.Shoot, false);
    }

    /// <summary>Takes this frame's intent and sets the pad as the hands have it now.</summary>
    public void Act(InputState input, AutoplayIntent intent, float frameSeconds)
    {
        now += frameSeconds;
        Enqueue(intent);

        while (count > 0 && now - queuedAt[head] >= reflexes.ReactionSeconds - 1e-5f)
        {
            var due = queue[head];
            head = (head + 1) % Capacity;
            count--;
            if (due.Shoot) queuedShoots--;
            stick = Aim(due.Stick, frameSeconds);
            if (due.Pass && passFrames == 0) { Press(input, PadActions.Pass, true); passFrames = TapFrames(frameSeconds, 1); }
            if (due.Shoot && shootFrames == 0) { Press(input, PadActions.Shoot, true); shootFrames = TapFrames(frameSeconds, PerfectShootFrames); }
        }
        Steer(input, stick);
    }

    /// <summary>Plugs the hands' pad in for this frame: the host reads no such pad and would leave it out.</summary>
    public void Connect(InputState input)
    {
        if (secondPad) input.SecondPad.Connected = true;
        else input.GamepadConnected = true;
    }

    void Press(InputState input, PadButton button, bool down)
    {
        if (secondPad) input.SecondPad.SetButton(button, down);
        else input.SetPadButton(button, down);
    }

    void Steer(InputState input, Vector2 at)
    {
        if (secondPad) input.SecondPad.SetStick(at);
        else input.SetGamepadStick(at);
    }

    bool Held(InputState input, PadButton button) => secondPad ? input.SecondPad.IsHeld(button) : input.IsPadHeld(button);

    void Enqueue(AutoplayIntent intent)
    {
        if (count == Capacity)
        {
            if (queue[head].Shoot) queuedShoots--;
            head = (head + 1) % Capacity;
            count--;
        }
        int tail = (head + count) % Capacity;
        queue[tail] = intent;
        queuedAt[tail] = now;
        count++;
        if (intent.Shoot) queuedShoots++;
    }

    Vector2 Aim(Vector2 wanted, float frameSeconds)
    {
        if (reflexes.AimErrorDegrees <= 0f || wanted == Vector2.Zero) return wanted;
        aimLeft -= frameSeconds;
        if (aimLeft <= 0f)
        {
            aimError = random.Range(-reflexes.AimErrorDegrees, reflexes.AimErrorDegrees) * MathF.PI / 180f;
            aimLeft = reflexes.AimHoldSeconds;
        }
        float c = MathF.Cos(aimError), s = MathF.Sin(aimError);
        return new Vector2(wanted.X * c - wanted.Y * s, wanted.X * s + wanted.Y * c);
    }

    int TapFrames(float frameSeconds, int perfectFrames)
    {
        if (reflexes.IsPerfect || frameSeconds <= 0f) return perfectFrames;
        float seconds = random.Range(reflexes.TapMinSeconds, reflexes.TapMaxSeconds);
        return Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
    }

    public void Release(InputState input)
    {
        Steer(input, Vector2.Zero);
        if (Held(input, PadActions.Pass)) Press(input, PadActions.Pass, false);
        if (Held(input, PadActions.Shoot)) Press(input, PadActions.Shoot, false);
    }
}
