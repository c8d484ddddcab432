using Qarn.Sim;

namespace Qarn.Client;

// Once a second: who should be out around the camera, and at what work. The plan sends villagers, and never moves them.
public sealed partial class WorldView
{
    /// <summary>A work slot's key is its cell times this, plus its number.</summary>
    const int KeysACell = 4;

    const float FolkKeptSquared = 1.6f * LifeRange * LifeRange;

    readonly List<int> nearCells = [];

    // By realm, near the camera: the finished houses, and the halls, markets and shrines that people stroll to.
    readonly Dictionary<int, List<int>> housesOf = [];
    readonly Dictionary<int, List<int>> placesOf = [];

    /// <summary>The work that wants doing, by slot key.</summary>
    readonly OrderedDictionary<int, (int Cell, int Owner, string Clip, int Slot)> folkJobs = [];

    // The keys of all work slots, wanted or not: at the last plan, and at this one.
    HashSet<int> folkKeysNear = [];
    HashSet<int> folkKeysSeen = [];

    /// <summary>Fills the list with the cells whose middles lie within range, row by row.</summary>
    internal void CellsNear(Vector3 centre, float range, List<int> into)
    {
        into.Clear();
        int firstRow = Math.Max(Scalar.Floor((centre.Z - range) / MapTerrain.RowPitch), 0);
        int lastRow = Math.Min(Scalar.Ceiling((centre.Z + range) / MapTerrain.RowPitch), map.Height - 1);
        int firstColumn = Math.Max(Scalar.Floor((centre.X - range) / Sqrt3) - 1, 0);
        int lastColumn = Math.Min(Scalar.Ceiling((centre.X + range) / Sqrt3) + 1, map.Width - 1);
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int cell = row * map.Width + firstColumn; cell <= row * map.Width + lastColumn; cell++)
            {
                if (Vector3.DistanceSquared(Pos(cell), centre) <= range * range)
                    into.Add(cell);
            }
        }
    }

    void PlanFolk(Vector3 centre)
    {
        folk.RemoveAll(villager => Vector3.DistanceSquared(villager.Pos, centre) > FolkKeptSquared);
        SurveyBuildings(centre);
        DismissWorkers();
        HireWorkers();
        (folkKeysNear, folkKeysSeen) = (folkKeysSeen, folkKeysNear);

        SendStrollers();
        CheerNewHalls();
        folk.ForEach(WaveAtMarchers);
        folk.ForEach(ShelterFromRain);
        folk.ForEach(StrikeUpChat);
        folk.ForEach(RunFromDanger);
    }

    void SurveyBuildings(Vector3 centre)
    {
        lifeCells.Clear();
        folkJobs.Clear();
        folkKeysSeen.Clear();
        foreach (var cells in housesOf.Values.Concat(placesOf.Values))
            cells.Clear();

        CellsNear(centre, LifeRange, nearCells);
        foreach (int cell in nearCells)
        {
            var (owner, type) = (world.Owner[cell], world.BuildingAt(cell).Type);
            if (owner < 0 || type == 0 || world.IsWild(owner) || (owner != Me && !SeesCell(cell)))
                continue;
            NoteLife(cell, owner, type);
            if (world.Ready(cell) && type is World.House or World.Hall or World.Market or World.Shrine)
                (type == World.House ? housesOf : placesOf).GetOrAdd(owner).Add(cell);
            NoteJobs(cell, owner);
        }
    }

    void NoteJobs(int cell, int owner)
    {
        if (Trades.WorkAt(world, cell) is not var (clip, slots))
            return;
        bool safe = world.LevelAt(cell) < WeatherLevel.Storm && !FolkHide(owner, cell);
        for (int slot = 0; slot < slots; slot++)
        {
            int key = cell * KeysACell + slot;
            folkKeysSeen.Add(key);
            if (safe)
                folkJobs[key] = (cell, owner, clip, slot);
        }
    }

    /// <summary>Sends home those whose work is gone, and leaves only the jobs that nobody holds.</summary>
    void DismissWorkers()
    {
        foreach (var villager in folk)
        {
            if (IsStroller(villager))
                continue;
            bool hasWork = folkJobs.Remove(villager.Key);
            if (!hasWork && !IsLeaving(villager))
                GoHome(villager, run: Hides(villager));
        }
    }

    void HireWorkers()
    {
        foreach (var (key, (cell, owner, clip, slot)) in folkJobs)
        {
            if (folk.Count >= FolkMax)
                return;
            var worker = NewFolk(FolkLookFor(clip, cell + slot), owner);
            var spot = WorkSpot(cell, slot, clip, out worker.Face);
            (worker.Clip, worker.Key, worker.Tool) = (clip, key, Trades.FolkTools.GetValueOrDefault(clip).Prop);
            worker.Home = NearestHouse(owner, spot);

            // Nobody pops up at a slot that has been in view.
            bool walksThere = folkKeysNear.Contains(key) && worker.Home >= 0;
            (worker.Pos, worker.State) = (walksThere ? DoorOf(worker.Home) : spot, FolkState.Work);
            if (walksThere)
                WalkTo(worker, spot, FolkState.Work);
            worker.Timer = folkRng.Between(8, 30);
        }
    }

    static bool IsStroller(Folk villager) => villager.Key < 0;

    static bool IsLeaving(Folk villager) =>
        villager is { State: FolkState.Gone } or { State: FolkState.Walk, Then: FolkState.Gone };

    void RunFromDanger(Folk villager)
    {
        bool safe = villager.State == FolkState.Gone || (villager.Running && IsLeaving(villager));
        if (!safe && Hides(villager))
            GoHome(villager, run: true);
    }
}
