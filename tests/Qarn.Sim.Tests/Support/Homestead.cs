namespace Qarn.Sim.Tests;

/// <summary>One realm alone on a calm plain of farmland, with shortcuts to set a scene.</summary>
sealed class Homestead
{
    public const int Me = 0;
    const int Side = 32;
    const int LandRadius = 4;

    public readonly World World;
    readonly Queue<int> freePlots;

    public Homestead(bool bot = false)
    {
        var map = new WorldMap(Side, Side);
        Array.Fill(map.Type, (byte)Land.Crop);
        Array.Fill(map.Level, (byte)1);
        World = new World(map, seed: 7) { Threats = false, WeatherOn = false };
        World.PlaceCapital(World.AddPlayer("Ann", bot), World.Centre);

        var land = new List<int>();
        map.Around(Capital, LandRadius, land);
        land.ForEach(cell => World.Claim(Player, cell));
        freePlots = new(land.Where(cell => map.Distance(cell, Capital) > 1).Order());
    }

    public WorldPlayer Player => World.Players[Me];
    public Realm Realm => World.Realms[Me]!;
    public int Capital => Player.Capital;
    public WorldArmy Troop => World.Armies[0];

    /// <summary>An empty plot of the realm, clear of the castle's ground.</summary>
    public int Plot() => freePlots.Dequeue();

    /// <summary>Stands a finished building on a fresh plot, and returns the plot.</summary>
    public int Put(int type, int level = 1)
    {
        int cell = Plot();
        World.SetBuilding(cell, new Building { Type = type, Level = level });
        return cell;
    }

    /// <summary>A Hall of this level, the villagers for its next, and plenty in store.</summary>
    public Homestead Prosper(int hall = 9)
    {
        World.SetBuilding(Capital, new Building { Type = World.Hall, Level = hall });
        Realm.HallLevel = hall;
        Realm.Population = World.HallPopulation[hall + 1];
        Array.Fill(Realm.Stock, World.StorageOf(Realm) * 1000L);
        return this;
    }

    public void Enact(int policy)
    {
        Realm.Policies ??= new RealmPolicies();
        Realm.Policies.Slots.First(slot => slot.Id == 0).Id = policy;
    }

    public void Run(int seconds)
    {
        for (int tick = 0; tick < seconds * 1000 / World.TickMs; tick++)
            World.Tick();
    }
}
