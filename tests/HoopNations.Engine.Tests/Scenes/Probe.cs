// A component that writes every lifecycle call it receives into a shared journal.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Scenes;

class Probe : Component, IPerFrame, IAfterFrame, IPhysicsStep
{
    public List<string> Journal = new();
    public string Label = "";
    public int Order;
    public override int ExecutionOrder => Order;

    void Log(string what) => Journal.Add(Label + what);
    protected internal override void OnCreated() => Log(":created");
    protected internal override void OnEnabled() => Log(":enabled");
    protected internal override void OnStart() => Log(":start");
    protected internal override void OnDisabled() => Log(":disabled");
    public void OnFrame() => Log(":frame");
    public void OnAfterFrame() => Log(":after");
    public void OnPhysicsStep() => Log(":physics");
}

/// <summary>A probe whose frame calls only serve the picture.</summary>
sealed class PictureProbe : Probe, IOnlyWhenDrawn { }
