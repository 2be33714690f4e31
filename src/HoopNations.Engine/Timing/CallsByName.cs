// What one component calls by name, handed to it when its scene is built
// (Component.DeclareCallsByName): its own delayed calls, operations of
// another component type, events its object's components must answer, and
// children it finds by name.
// The build resolves every entry and fails with the object, the component
// and the name of each miss, so a renamed or re-signed target is found before
// the scene plays rather than skipped with a log line when the call comes.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

public sealed class CallsByName
{
    readonly OperationTable operations;
    readonly List<string> problems;
    Component owner = null!;

    internal CallsByName(OperationTable operations, List<string> problems)
    {
        this.operations = operations;
        this.problems = problems;
    }

    internal void For(Component component) => owner = component;

    /// <summary>Operations of this component called later by name (CallLater).</summary>
    public void Own(params string[] names)
    {
        foreach (var n in names) Check(owner.GetType(), n, "delayed call");
    }

    /// <summary>Operations of another component type that this one calls by name.</summary>
    public void On<T>(params string[] names) where T : Component
    {
        foreach (var n in names) Check(typeof(T), n, "call on " + typeof(T).Name);
    }

    /// <summary>A name some component of this object must answer (an animation event of <paramref name="source"/>).</summary>
    public void AnsweredOnObject(string name, string source)
    {
        Component? misfit = null;
        foreach (var c in owner.SceneObject.Components)
        {
            var match = operations.Match(c.GetType(), name);
            if (match == OperationMatch.Found) return;
            if (match == OperationMatch.TakesParameters) misfit ??= c;
        }
        // A receiver with the wrong signature says more than "nobody answers".
        Add($"{source} event '{name}'", misfit is null ? "no component of the object has it" : TakesParameters(misfit.GetType(), name));
    }

    /// <summary>Children this component finds by name under <paramref name="parent"/>: each must be there when the scene is built.</summary>
    public void ChildrenOf(SceneObject? parent, params string[] names)
    {
        foreach (var n in names)
        {
            if (parent is null) Add($"child '{n}'", "no object to look in");
            else if (parent.FindChild(n) is null) Add($"child '{n}'", $"'{parent.Name}' has no child '{n}'");
        }
    }

    void Check(Type target, string name, string kind)
    {
        var match = operations.Match(target, name);
        if (match == OperationMatch.Missing) Add($"{kind} '{name}'", $"{target.Name} has no operation '{name}'");
        else if (match == OperationMatch.TakesParameters) Add($"{kind} '{name}'", TakesParameters(target, name));
    }

    static string TakesParameters(Type target, string name) => $"{target.Name}.{name} takes parameters; a call by name passes none";

    void Add(string what, string why) =>
        problems.Add($"'{owner.SceneObject.Name}', {owner.GetType().Name}: {what}: {why}");
}
