using System.Collections;

namespace Qarn.Client;

/// <summary>A list whose items are each made when first read, so that listing content does not build it.</summary>
sealed class LazyList<T>(int count, Func<int, T> make) : IReadOnlyList<T>
    where T : class
{
    readonly T?[] made = new T?[count];

    public int Count => made.Length;

    public T this[int index] => made[index] ??= make(index);

    public IEnumerator<T> GetEnumerator() => Enumerable.Range(0, Count).Select(index => this[index]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
