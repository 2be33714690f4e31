// Operations bound to a widget event, each called with the argument set on its
// binding, in the order they were added.
namespace HoopNations.Engine.UI;

public sealed class UiBindings
{
    readonly record struct Binding(Action? Plain, Action<int>? WithArgument, int Argument);

    readonly List<Binding> bindings = new();

    public int Count => bindings.Count;

    public void Add(Action operation) => bindings.Add(new Binding(operation, null, 0));

    public void Add(Action<int> operation, int argument) => bindings.Add(new Binding(null, operation, argument));

    public void Clear() => bindings.Clear();

    public void Invoke()
    {
        // By index over the count at the start: an operation may add bindings.
        int n = bindings.Count;
        for (int i = 0; i < n && i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Plain is not null) b.Plain();
            else b.WithArgument!(b.Argument);
        }
    }
}
