// One picture of the court as a person at the screen takes it in: where each
// player and the ball appear, who wears which kit, who holds the ball, who
// carries the control ring, where the baskets are, which prompts are up, and
// how the camera's frame lies on the floor. Fixed arrays, so a ring of them
// costs nothing per frame.
using System.Numerics;

namespace HoopNations.Game.Autoplay;

public sealed class SightFrame
{
    /// <summary>Players a picture has room for: five a side.</summary>
    public const int MaxPlayers = 10;
    public const int Nobody = -1;

    public readonly Vector3[] Positions = new Vector3[MaxPlayers];
    /// <summary>Wears our kit.</summary>
    public readonly bool[] Mates = new bool[MaxPlayers];
    /// <summary>On the screen in this picture.</summary>
    public readonly bool[] Seen = new bool[MaxPlayers];
    /// <summary>Seen at least once since the scene began (its position is then the last one seen).</summary>
    public readonly bool[] Known = new bool[MaxPlayers];

    public int Count;
    public float Time;
    public Vector3 Ball;
    public bool BallSeen, BallKnown;
    /// <summary>Who holds the ball, or Nobody when it is loose.</summary>
    public int Holder = Nobody;
    /// <summary>Who carries the control ring, or Nobody.</summary>
    public int Controlled = Nobody;
    /// <summary>The basket we attack and our own.</summary>
    public Vector3 AttackBasket, OwnBasket;
    public bool AttackBasketKnown, OwnBasketKnown;
    /// <summary>Which side of the screen the basket we attack lies on, +1 right or -1 left, seen or not: the court's markings tell a person which half is whose.</summary>
    public int AttackSide = 1;
    public bool ShootPrompt;
    /// <summary>The prompt's colour says the shot goes in at least one time in two.</summary>
    public bool ShotGood;
    /// <summary>The prompt asking us to throw in is up.</summary>
    public bool ThrowInAsked;
    /// <summary>The camera's right and forward axes laid on the floor, as the arrow keys steer by them.</summary>
    public Vector3 CameraRight, CameraForward;

    /// <summary>A new scene: nothing known yet.</summary>
    public void Forget()
    {
        Count = 0;
        Array.Clear(Seen);
        Array.Clear(Known);
        BallSeen = BallKnown = AttackBasketKnown = OwnBasketKnown = false;
        ShootPrompt = ShotGood = ThrowInAsked = false;
        Holder = Controlled = Nobody;
    }
}
