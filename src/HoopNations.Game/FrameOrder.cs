// Where in a frame each component that needs a place of its own runs, in one
// list, first to last. Every other component runs at 0 in creation order.
// A component's frame calls (per-frame, at the interface events, after-frame)
// are each walked by these numbers, then by creation order; the frame's
// interface events come before the first per-frame call at 0.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Services.Advertising;

namespace HoopNations.Game;

public static class FrameOrder
{
    // ---- per-frame ------------------------------------------------------------

    /// <summary>The advertising service counts real time and raises its due events before anything reads them (set by the engine).</summary>
    public const int Advertising = AdvertisingAgent.Order;

    /// <summary>HouseAds shows what the service's events of this frame changed, before any screen reads what is on top.</summary>
    public const int HouseAds = Advertising + 1;

    /// <summary>The computer policies (AutoplayDriver, KeyboardDriver) press their keys and pad buttons before anything reads input.</summary>
    public const int Autoplay = Ball - 50;

    /// <summary>The ball (Sphere) reads the stick and renews its requests before the interface events deliver this frame's presses.</summary>
    public const int Ball = -100;

    /// <summary>The controls screen (ControlsMenu) takes the key pressed while it waits for one before the interface events, so the focus never acts on it.</summary>
    public const int KeyCapture = Interface - 10;

    /// <summary>
    /// The interface events (the pointer's presses of the on-screen buttons), then ButtonPresses (the keys' and the
    /// pad's): both after the ball renewed its requests, before the players and the referee read them.
    /// </summary>
    public const int Interface = GameSession.InterfaceEventsOrder;

    /// <summary>The referee (InGameState) steps after the players, so a pass or a basket of this frame shows in its state now.</summary>
    public const int Referee = 100;

    /// <summary>ComputerReaction sees the frame a throw-in ends, so after the referee.</summary>
    public const int ComputerReaction = Referee + 10;

    /// <summary>The follow camera (Camera_Game) frames everyone where this frame moved them.</summary>
    public const int FollowCamera = 200;

    /// <summary>ThrowInFraming overrides the follow camera's pose while play stands still, so after it.</summary>
    public const int ThrowInFraming = FollowCamera + 10;

    /// <summary>LastBasketReplay sees the referee's state of this frame, and while it plays it places the camera last.</summary>
    public const int Replay = ThrowInFraming + 10;

    // ---- after-frame ------------------------------------------------------------

    /// <summary>The shoot button's guard hides it once every per-frame step (the players') had its say; the rest of the after-frame work sees its verdict.</summary>
    public const int ShootButtonGuard = 0;

    /// <summary>ShotQuality reads the shoot button as drawn this frame, so after its guard.</summary>
    public const int ShotQuality = ShootButtonGuard + 1;

    /// <summary>TagLayout separates the name tags after they turned and sized themselves at 0.</summary>
    public const int TagLayout = 1;

    /// <summary>ShotPrompt colours the shoot prompts from this frame's ShotQuality.</summary>
    public const int ShotPrompt = ShotQuality + 1;

    /// <summary>BoxScoreKeeper counts what the whole frame came to, so after every other after-frame step.</summary>
    public const int BoxScore = 1000;
    /// <summary>ReplayRecorder keeps the frame as it will be drawn: after the ball's smoothing, the head turns and the poses.</summary>
    public const int ReplayRecorder = 1010;
}
