namespace Qarn.Sim;

public sealed partial class Battle
{
    const int EntryRows = 3;

    readonly List<Arrival> arrivals = [];

    /// <summary>The soldiers still queued to enter.</summary>
    public int PendingArrivals => arrivals.Sum(arrival => arrival.Left.Count);

    /// <summary>Queues soldiers to enter from an edge, from battle time <paramref name="atMs"/> on.</summary>
    public void Arrive(Army army, IEnumerable<PawnDef> soldiers, int edge, int atMs)
    {
        Enlist(army);
        arrivals.Add(
            new Arrival
            {
                Army = army,
                Edge = edge,
                AtMs = atMs,
                Left = new Queue<PawnDef>(soldiers),
                Cells = Grid.SharedEdgeCells(edge, EntryRows),
            }
        );
        // Room for everyone on the way in, so that the lists of fighters, of their shots and hits and of the army's
        // camp grow once rather than by doubling as they enter: a full world opens a thousand battles at once.
        int coming = 0;
        int comingToCamp = 0;
        foreach (Arrival arrival in arrivals)
        {
            coming += arrival.Left.Count;
            if (arrival.Army.Camp == army.Camp)
                comingToCamp += arrival.Left.Count;
        }
        Fighters.EnsureCapacity(Fighters.Count + coming);
        Projectiles.EnsureCapacity(Fighters.Count + coming);
        Hits.EnsureCapacity(Fighters.Count + coming);
        rosters.MakeRoom(army.Camp, comingToCamp);
    }

    /// <summary>The army's soldiers that have not entered yet.</summary>
    public List<PawnDef> Waiting(Army army) =>
        [.. arrivals.Where(arrival => arrival.Army == army).SelectMany(arrival => arrival.Left)];

    /// <summary>Whether any of the army's soldiers have not entered yet.</summary>
    public bool AnyWaiting(Army army)
    {
        foreach (Arrival arrival in arrivals)
        {
            if (arrival.Army == army && arrival.Left.Count > 0)
                return true;
        }
        return false;
    }

    /// <summary>Lets in as many of the soldiers that are due as find a free entry cell.</summary>
    public void SpawnArrivals()
    {
        foreach (Arrival arrival in arrivals)
        {
            if (arrival.AtMs > TimeMs || arrival.Cells == null)
                continue;
            // By index: the cells may be the grid's shared list, whose enumerator would be allocated every step.
            for (int index = 0; index < arrival.Cells.Count; index++)
            {
                int cell = arrival.Cells[index];
                while (IsFree(cell) && arrival.Left.TryDequeue(out PawnDef? soldier))
                    Spawn(arrival.Army, arrival.Army.Camp, soldier, cell);
            }
        }
        arrivals.RemoveAll(static arrival => arrival.Left.Count == 0);
    }

    /// <summary>Reinforcements waiting to enter.</summary>
    public sealed class Arrival
    {
        public required Army Army;
        public int Edge;
        public int AtMs;
        public required Queue<PawnDef> Left;

        /// <summary>The entry cells in order of preference.</summary>
        public IReadOnlyList<int>? Cells;
    }
}
