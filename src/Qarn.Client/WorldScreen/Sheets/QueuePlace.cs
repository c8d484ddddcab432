namespace Qarn.Client;

/// <summary>Follows an entry through a queue of plain values, which have no identity to look up.</summary>
public static class QueuePlace
{
    /// <summary>
    /// Where an entry stands now that others may have left the front and joined the back; -1 when it has left, or
    /// when the queue changed in another way and the entry cannot be told from its neighbours.
    /// </summary>
    public static int Now<T>(List<T> before, int place, List<T> now)
    {
        for (int left = 0; left <= place; left++)
        {
            if (before.Skip(left).SequenceEqual(now.Take(before.Count - left)))
                return place - left;
        }
        return -1;
    }
}
