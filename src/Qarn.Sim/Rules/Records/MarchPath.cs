using System.Collections;
using System.Runtime.InteropServices;

namespace Qarn.Sim;

/// <summary>The cells that a march has still to enter, the next one first.</summary>
/// <remarks>
/// Every step of every march takes the first cell. Taken from the front of a plain list, that moved all the cells
/// after it, and a full world's long marches spent a tenth of the hour so; here the cells stay where they are and
/// the front moves on.
/// </remarks>
public sealed class MarchPath : IReadOnlyList<int>
{
    int[] cells = [];
    int first;
    int count;

    public int Count => count;

    public int this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
            return cells[first + index];
        }
    }

    public void Clear()
    {
        first = 0;
        count = 0;
    }

    public void Add(int cell)
    {
        MakeRoom(1);
        cells[first + count++] = cell;
    }

    public void AddRange(List<int> more)
    {
        MakeRoom(more.Count);
        CollectionsMarshal.AsSpan(more).CopyTo(cells.AsSpan(first + count));
        count += more.Count;
    }

    /// <summary>Takes the next cell off the front.</summary>
    public int TakeFirst()
    {
        if (count == 0)
            throw new InvalidOperationException("The march has no cell left.");
        int cell = cells[first];
        count--;
        first = count == 0 ? 0 : first + 1;
        return cell;
    }

    public void ForEach(Action<int> action)
    {
        foreach (int cell in this)
            action(cell);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The cells move down to the start only when the room behind the last is used up.
    void MakeRoom(int more)
    {
        if (first + count + more <= cells.Length)
            return;
        int[] room = count + more <= cells.Length ? cells : new int[Math.Max(count + more, 2 * cells.Length)];
        Array.Copy(cells, first, room, 0, count);
        cells = room;
        first = 0;
    }

    public struct Enumerator(MarchPath path) : IEnumerator<int>
    {
        int index = -1;

        public readonly int Current => path.cells[path.first + index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < path.count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
