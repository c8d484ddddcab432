using System.Collections;
using System.Reflection;

namespace Qarn.Sim.Tests;

/// <summary>One number somewhere in a world, and the way to overwrite it.</summary>
internal sealed record SavedNumber(string Name, object Value, Action<object> Set)
{
    const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// One example of every whole-number field and list of the world's records. Unit rows and grids are left out,
    /// since every world shares them, and so are a battle's path search and its tables of Expertise: battles of one
    /// size share the search's table of bits and armies without Expertise share their tables, in every world and on
    /// every thread, and neither is saved. A number overwritten there would reach the battles of other tests.
    /// </summary>
    public static List<SavedNumber> AllIn(World world)
    {
        HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
        return [.. Within(world, nameof(World), visited).DistinctBy(number => number.Name)];
    }

    /// <summary>Does the work while the number is another.</summary>
    public T While<T>(int number, Func<T> work)
    {
        Set(Like(Value, number));
        T result = work();
        Set(Value);
        return result;
    }

    static IEnumerable<SavedNumber> Within(object? value, string name, HashSet<object> visited) =>
        value switch
        {
            null or string or ValueType or PawnDef or HexGrid or PathSearch or ExpertiseTable => [],
            _ when !visited.Add(value) => [],
            IList { Count: > 0 } list when IsNumber(list[0]) => [new(name, list[0]!, number => list[0] = number)],
            IEnumerable items => items.Cast<object>().SelectMany(item => Within(item, name, visited)),
            _ when value.GetType().Assembly != typeof(World).Assembly => [],
            _ => value.GetType().GetFields(AnyField).SelectMany(field => InField(value, field, visited)),
        };

    static IEnumerable<SavedNumber> InField(object owner, FieldInfo field, HashSet<object> visited)
    {
        string name = $"{owner.GetType().Name}.{field.Name}";
        object? value = field.GetValue(owner);
        return IsNumber(value)
            ? [new(name, value!, number => field.SetValue(owner, number))]
            : Within(value, name, visited);
    }

    static bool IsNumber(object? value) => value is byte or short or int or long;

    static object Like(object old, int number) =>
        old switch
        {
            byte => (object)(byte)number,
            short => (short)number,
            int => number,
            _ => (long)number << 32 | (uint)number,
        };
}
