// The keys and the pad one person holds in a match for two: a hand on the
// keyboard (four direction keys, pass and shoot), a pad, or both. Read the
// same way as the one-person controls: the most deflected of keys and stick,
// one press per press.
using System.Numerics;
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

/// <summary>Which of the host's pads a seat reads.</summary>
public enum SeatPad { None, Main, Second }

/// <summary>One hand's keys on a shared keyboard.</summary>
public sealed record SeatKeys(Key Up, Key Down, Key Left, Key Right, Key Pass, Key Shoot);

public readonly record struct SeatDevices(SeatKeys? Keys, SeatPad Pad)
{
    /// <summary>The keys alone, each axis -1, 0 or 1, up positive; the steering latch reads it.</summary>
    public Vector2 KeyStick(InputState input) => Keys is { } k
        ? new Vector2(Axis(input, k.Right, k.Left), Axis(input, k.Up, k.Down))
        : Vector2.Zero;

    /// <summary>The most deflected of the keys and the pad's stick (or d-pad), each axis on its own.</summary>
    public Vector2 Stick(InputState input)
    {
        var keys = KeyStick(input);
        var pad = PadStick(input);
        return new Vector2(Largest(keys.X, pad.X), Largest(keys.Y, pad.Y));
    }

    public bool PassPressed(InputState input) =>
        (Keys is { } k && input.WasPressed(k.Pass)) || PadPressed(input, PadActions.Pass) || PadPressed(input, PadActions.PassShoulder);

    public bool PassHeld(InputState input) =>
        (Keys is { } k && input.IsHeld(k.Pass)) || PadHeld(input, PadActions.Pass) || PadHeld(input, PadActions.PassShoulder);

    public bool ShootPressed(InputState input) =>
        (Keys is { } k && input.WasPressed(k.Shoot)) || PadPressed(input, PadActions.Shoot) || PadPressed(input, PadActions.ShootShoulder);

    public bool ShootHeld(InputState input) =>
        (Keys is { } k && input.IsHeld(k.Shoot)) || PadHeld(input, PadActions.Shoot) || PadHeld(input, PadActions.ShootShoulder);

    Vector2 PadStick(InputState input) => Pad switch
    {
        SeatPad.Main => input.GamepadConnected ? InputState.OutsideDeadZone(input.GamepadStick) : Vector2.Zero,
        SeatPad.Second => input.SecondPad.Axes,
        _ => Vector2.Zero,
    };

    bool PadPressed(InputState input, PadButton b) => Pad switch
    {
        SeatPad.Main => input.WasPadPressed(b),
        SeatPad.Second => input.SecondPad.WasPressed(b),
        _ => false,
    };

    bool PadHeld(InputState input, PadButton b) => Pad switch
    {
        SeatPad.Main => input.IsPadHeld(b),
        SeatPad.Second => input.SecondPad.IsHeld(b),
        _ => false,
    };

    static float Axis(InputState input, Key plus, Key minus) => (input.IsHeld(plus) ? 1f : 0f) - (input.IsHeld(minus) ? 1f : 0f);

    static float Largest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
