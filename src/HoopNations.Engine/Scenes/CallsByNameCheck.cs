// The last step of building a scene: every component lists what it calls by
// name, and any name that does not resolve to a parameterless operation fails
// the build, all misses in one message. Runs on the builder's thread; the
// operation table it fills is shared with play, so the calls later cost nothing.
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Scenes;

public static class CallsByNameCheck
{
    /// <summary>Throws <see cref="CallsByNameException"/> naming each object, component and name that does not resolve.</summary>
    public static void Run(Scene scene, OperationTable operations)
    {
        var problems = new List<string>();
        var calls = new CallsByName(operations, problems);
        foreach (var o in scene.Objects)
            foreach (var c in o.Components)
            {
                calls.For(c);
                c.DeclareCallsByName(calls);
            }
        if (problems.Count > 0) throw new CallsByNameException(scene.Name, problems);
    }
}

public sealed class CallsByNameException(string scene, IReadOnlyList<string> problems)
    : InvalidOperationException($"Scene '{scene}' calls by name what does not resolve: {string.Join("; ", problems)}.")
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
