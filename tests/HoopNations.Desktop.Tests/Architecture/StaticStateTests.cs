// Two games in one process must not share anything they can change, so no
// assembly of the game may hold mutable static state: every static field is
// read-only and what it holds cannot be changed either.
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace HoopNations.Desktop.Tests.Architecture;

public class StaticStateTests
{
    static readonly Assembly[] GameAssemblies =
    {
        typeof(HoopNations.Engine.Hosting.GameSession).Assembly,
        typeof(HoopNations.Game.GameScenes).Assembly,
        typeof(HoopNations.Desktop.ExitCodes).Assembly,
    };

    [Fact]
    public void No_static_field_of_the_engine_the_game_or_the_program_can_be_changed()
    {
        var faults = new List<string>();
        foreach (var assembly in GameAssemblies)
            foreach (var type in assembly.GetTypes())
            {
                // The compiler's own caches (lambdas, string switches) are not ours to judge.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.Name.StartsWith('<')) continue;
                if (type.ContainsGenericParameters) continue;
                const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var field in type.GetFields(flags))
                {
                    if (field.IsLiteral || field.Name.StartsWith('<')) continue;
                    string where = $"{type.FullName}.{field.Name}";
                    if (!field.IsInitOnly) { faults.Add($"{where} is not read-only"); continue; }
                    string? why = Mutability(field.GetValue(null), depth: 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
                    if (why is not null) faults.Add($"{where} holds {why}");
                }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(typeof(int[]), false)]
    [InlineData(typeof(List<int>), false)]
    [InlineData(typeof(Dictionary<int, int>), false)]
    [InlineData(typeof(Holder), false)]
    [InlineData(typeof(ImmutableArray<int>), true)]
    [InlineData(typeof(FrozenHolder), true)]
    public void The_check_tells_changeable_values_from_fixed_ones(Type type, bool fixedValue)
    {
        object value = type == typeof(ImmutableArray<int>) ? ImmutableArray.Create(1, 2)
            : type == typeof(int[]) ? new[] { 1 }
            : Activator.CreateInstance(type)!;
        Assert.Equal(fixedValue, Mutability(value, 0, new HashSet<object>(ReferenceEqualityComparer.Instance)) is null);
    }

    sealed class Holder { public int Count = 1; }
    sealed class FrozenHolder { public readonly string Name = "x"; public readonly ImmutableArray<int> Values = ImmutableArray.Create(3); }

    // Null when nothing reachable from the value can be changed; otherwise what can.
    static string? Mutability(object? value, int depth, HashSet<object> seen)
    {
        if (value is null || depth > 6) return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or Delegate or Type or decimal) return null;
        if (type.IsArray) return $"an array ({type.Name})";
        if (type.Namespace is "System.Collections.Immutable" || type.Namespace is "System.Collections.Frozen")
        {
            foreach (var item in (System.Collections.IEnumerable)value)
                if (Mutability(item, depth + 1, seen) is { } inner) return $"an immutable collection of {inner}";
            return null;
        }
        if (!GameAssemblies.Contains(type.Assembly) && type.Assembly != typeof(StaticStateTests).Assembly)
        {
            // The framework's own types are judged by what they are, not by their insides.
            bool collection = value is System.Collections.ICollection || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
            return collection ? $"a changeable collection ({type.Name})" : value is System.Text.StringBuilder ? "a StringBuilder" : null;
        }
        if (!type.IsValueType && !seen.Add(value)) return null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A struct's fields are copied out of a read-only field, so only what they point to matters.
                if (!type.IsValueType && !f.IsInitOnly) return $"a {type.Name} whose field {f.Name} can be set";
                if (Mutability(f.GetValue(value), depth + 1, seen) is { } inner) return $"a {type.Name} whose {f.Name} is {inner}";
            }
        return null;
    }
}
