// Spins a picture about the screen axis by a whole number of degrees every
// frame (per frame, not per second, so a paused game still spins it).
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Frontend;

public sealed class ImageRotate : Component, IAfterFrame
{
    public int counter;
    public int value;

    public void OnAfterFrame()
    {
        counter += value;
        Transform.Rotation = Angles.FromEuler(0f, 0f, counter);
    }
}
