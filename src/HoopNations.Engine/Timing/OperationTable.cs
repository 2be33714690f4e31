// Operations called by name (delayed calls, animation events): resolved once
// per component type and name into a delegate, then called without allocation.
using System.Reflection;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

public sealed class OperationTable
{
    readonly Dictionary<(Type, string), Action<Component>?> resolved = new();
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

    /// <summary>The operation; throws when it does not exist, so a misspelt name fails where it is written.</summary>
    public Action<Component> Get(Type type, string name) =>
        Find(type, name) ?? throw new MissingMethodException($"{type.Name} has no operation '{name}' without arguments.");

    static Action<Component>? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, binder: null, types: Type.EmptyTypes, modifiers: null);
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
