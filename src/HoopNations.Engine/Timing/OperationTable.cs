// Operations called by name (delayed calls, animation events, result calls):
// resolved once per component type and name into a delegate, then called
// without allocation. Scene builds check every name a component declares
// (CallsByName), so a miss fails the build; one that still slips through at
// run time is logged as an error once per session and caller.
using System.Reflection;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

public sealed class OperationTable
{
    readonly Dictionary<(Type, string), Action<Component>?> resolved = new();
    // Why a name did not resolve on a type (missing, or only with parameters).
    readonly Dictionary<(Type, string), OperationMatch> unresolved = new();
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    // Names some scene build has checked; a call of any other is reported, since nothing checked it in time.
    readonly HashSet<(Type, string)> declared = new();
    readonly object gate = new();

    /// <summary>The operation, or null when the type has no parameterless instance method of that name.</summary>
    public Action<Component>? Find(Type type, string name)
    {
        lock (gate)
        {
            if (resolved.TryGetValue((type, name), out var op)) return op;
            op = Resolve(type, name);
            resolved[(type, name)] = op;
            return op;
        }
    }

    /// <summary>
    /// The operation, or null after logging an error naming the caller, the type and the name
    /// (once per session for each distinct message).
    /// </summary>
    public Action<Component>? FindOrReport(Type type, string name, string caller, string objectName, EngineLog log)
    {
        var op = Find(type, name);
        if (op is null) ReportOnce(log, $"{caller} on '{objectName}': {type.Name} has no operation '{name}' without arguments; the call is skipped.");
        else if (!IsDeclared(type, name)) ReportOnce(log, $"{caller} on '{objectName}': {type.Name}.{name} is called by name but not declared in DeclareCallsByName, so no scene build checked it.");
        return op;
    }

    internal void MarkDeclared(Type type, string name)
    {
        lock (gate) declared.Add((type, name));
    }

    bool IsDeclared(Type type, string name)
    {
        lock (gate) return declared.Contains((type, name));
    }

    /// <summary>Whether the type answers the name with a parameterless operation, and if not, why.</summary>
    public OperationMatch Match(Type type, string name)
    {
        if (Find(type, name) is not null) { MarkDeclared(type, name); return OperationMatch.Found; }
        // Asked again for every object whose other components answer an event: keep the answer.
        lock (gate)
        {
            if (!unresolved.TryGetValue((type, name), out var why)) unresolved[(type, name)] = why = WhyUnresolved(type, name);
            return why;
        }
    }

    static OperationMatch WhyUnresolved(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name) return OperationMatch.TakesParameters;
        return OperationMatch.Missing;
    }

    /// <summary>Logs the error the first time this session sees this exact message.</summary>
    public void ReportOnce(EngineLog log, string message)
    {
        bool first;
        lock (gate) first = reported.Add(message);
        if (first) log.Error(message);
    }

    static Action<Component>? Resolve(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m is null) continue;
            var make = typeof(OperationTable).GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t);
            return (Action<Component>)make.Invoke(null, new object[] { m })!;
        }
        return null;
    }

    static Action<Component> Bind<T>(MethodInfo method) where T : Component
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return c => call((T)c);
    }
}

public enum OperationMatch { Found, Missing, TakesParameters }
