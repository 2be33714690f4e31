// The local advertising service's own object, kept across scenes: once a
// frame, before any other per-frame work and before the interface events, it
// lets the service count real time and raise its due events.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Services.Advertising;

public sealed class AdvertisingAgent : Component, IPerFrame
{
    public const int Order = -10_000;

    public LocalAdvertising? Service { get; set; }
    public override int ExecutionOrder => Order;

    public void OnFrame() => Service?.Advance(Session.Time.RealFrameSeconds);
}
