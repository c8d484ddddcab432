/*
 * A binary heap in a list, the parent of index i at (i - 1) / 2, which FindPath clears for each
 * search, then pops and refills until the search ends.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The path search's frontier: lowest priority first, equal priorities in the order pushed.</summary>
    public sealed class MinHeap
    {
        readonly List<Entry> entries = [];
        /// <summary>
        /// Breaks ties, so the order of equal priorities does not hang on the heap's layout.
        /// </summary>
        int seq;

        readonly record struct Entry(int Cell, int Priority, int Sequence);

        public int Count => entries.Count;

        /// <summary>
        /// A cell can be queued twice: a cheaper way to it adds an entry and leaves the old one.
        /// </summary>
        public void Push(int cell, int pri)
        {
            var entry = new Entry(cell, pri, seq++);
            int at = entries.Count;
            entries.Add(entry);
            while (at > 0 && Less(entry, entries[(at - 1) / 2]))
            {
                entries[at] = entries[(at - 1) / 2];
                at = (at - 1) / 2;
            }
            entries[at] = entry;
        }

        /// <summary>
        /// Throws on an empty heap, so check Count first.
        /// </summary>
        public int Pop()
        {
            int cell = entries[0].Cell;
            var last = entries[^1];
            entries.RemoveAt(entries.Count - 1);
            // If only one entry was left, last is the popped root and must not go back.
            if (entries.Count > 0)
                SinkFromRoot(last);
            return cell;
        }

        public void Clear()
        {
            entries.Clear();
            seq = 0;
        }

        void SinkFromRoot(Entry entry)
        {
            int at = 0;
            for (int child = 1; child < entries.Count; child = 2 * at + 1)
            {
                // The lesser child must rise, or it would end up below its sibling.
                if (child + 1 < entries.Count && Less(entries[child + 1], entries[child]))
                    child++;
                if (!Less(entries[child], entry))
                    break;
                entries[at] = entries[child];
                at = child;
            }
            entries[at] = entry;
        }

        static bool Less(Entry a, Entry b) =>
            a.Priority < b.Priority || (a.Priority == b.Priority && a.Sequence < b.Sequence);
    }
}
