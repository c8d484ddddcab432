using Qarn.Sim;

namespace Qarn.Client;

// The world's demos: each stages one situation on a fresh offline world, behind the rules' back, and says what to watch.
public sealed partial class WorldView
{
    static readonly float[] WorldShotTimes = [8, 16, 30];

    const long Riches = 1_000_000_000;
    const int FrontRadius = 4;
    const int FrontSpacing = 9;
    const int MapReveal = 30;
    const int DemoRingRadius = 2;
    const int DemoRingGrant = 3;
    const int AttackerStart = 7;
    const int AttackerSoldiers = 40;
    const int ErasNear = 3;
    const float SetUpWait = 1.5f;
    const float AgeSeconds = 9;

    /// <summary>
    /// From the bottom to the button, which stands in the left column above the read-outs: on the right it would cover
    /// the round buttons there and the weather sheet's last row.
    /// </summary>
    const float ReadoutsClearance = 300;

    /// <summary>A realm waits minutes for its ring; the demo's rises in a few seconds.</summary>
    const int DemoRingMs = 6000;

    static readonly WeatherLevel[] FrontLevels =
    [
        WeatherLevel.Cloudy,
        WeatherLevel.LightRain,
        WeatherLevel.Raining,
        WeatherLevel.HeavyRain,
        WeatherLevel.Storm,
    ];

    /// <summary>The capital's level at which the eras demo shows it: its castle stages begin below.</summary>
    const int ErasHallLevel = 12;

    /// <summary>What the eras demo puts up round the capital: two houses, a farm, a lumber camp, a quarry, a market.</summary>
    static readonly int[] ErasBuildings = [2, 2, 3, 4, 5, 7];

    IEnumerable<Wait> ObserveWorld()
    {
        string id = Observe.World ?? "";
        if (Observe.Shots)
            Run(Observe.Shoot("world-" + id, WorldShotTimes));
        yield return Wait.Seconds(SetUpWait);
        BuildBackToEditor();

        int cap = MyCapital;
        Realm realm = MyRealm!;
        switch (id)
        {
            case "weather":
                ShowWeather(cap);
                break;
            case "walls":
                yield return Wait.For(WallsDemo(cap, realm));
                break;
            case "eras":
                yield return Wait.For(ErasDemo(cap, realm));
                break;
            case "lair":
                yield return Wait.For(LairDemo());
                break;
            default:
                yield return Wait.For(MapDemo(cap));
                break;
        }
    }

    void BuildBackToEditor()
    {
        var canvas = Ui.Canvas("Observe", 46);
        canvas.SetParent(Node);
        Gui.Button(canvas, "Back to the editor", ButtonStyle.Gold, Observe.BackToEditor, 70, width: 380)
            .Pin(Anchors.BottomLeft, 24, ReadoutsClearance, 380, 70);
    }

    void ShowWeather(int cap)
    {
        world.WeatherOn = true;
        for (int front = 0; front < FrontLevels.Length; front++)
        {
            int cell = Math.Clamp(cap + (front - FrontLevels.Length / 2) * FrontSpacing, 0, map.Count - 1);
            world.AddFront(cell, FrontLevels[front], FrontRadius);
        }
        FocusOn(cap, 26);
        Say(
            "Five clouds, one of each stage, west to east: cloudy, light rain, rain, heavy rain, storm. The weather card makes more.",
            UiTheme.You,
            icon: "flag"
        );
        OpenSheet(SheetKind.Weather);
    }

    IEnumerable<Wait> LairDemo()
    {
        if (world.SpawnLair(Me) is not { } lair)
        {
            Say("No room for a lair near home.", UiTheme.Warn);
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        Dirty(lair.Cell, overlay: true, props: true);
        foreach (int cell in CellsAround(lair.Cell, 1))
            Dirty(cell, overlay: true, props: true);
        FocusOn(lair.Cell, 10);
        Say(
            $"A monster lair: {lair.Band.Count} monsters, level {lair.Level}, on a big tile of seven plots. Tap it to attack; beat it for treasure.",
            UiTheme.You,
            icon: "flag"
        );
    }

    IEnumerable<Wait> MapDemo(int cap)
    {
        world.Reveal(Me, cap, MapReveal);
        world.ScheduleThreat(Me, world.TimeMs);
        yield return Wait.Seconds(SetUpWait);
        CellLayer<byte> seen = world.Players[Me].Seen;
        for (int cell = 0; cell < seen.Length; cell++)
        {
            if (seen[cell] != 0)
                world.FogChanges.Add(cell);
        }
        ToggleWorldMap();
        Say("The world map: G or the Map button opens and closes it.", UiTheme.You, icon: "flag");
    }

    /// <summary>A ring of walls round the capital, on land granted for it; then a computer lord's army marches on it.</summary>
    public IEnumerable<Wait> WallsDemo(int cap, Realm r)
    {
        Array.Fill(r.Stock, Riches);
        GrantFreeLand(DemoRingGrant);
        if (world.BuildRing(Me, DemoRingRadius, gateOffset: 0, leftOut: null) is { } refusal)
        {
            Say("No ring: " + refusal + ".", UiTheme.Bad, icon: "shield");
            yield break;
        }
        WallRing ring = world.RingOf(Me)!;
        ring.ReadyMs = Math.Min(ring.ReadyMs, world.TimeMs + DemoRingMs);
        FocusOn(cap, 13);
        Say(
            "A ring of walls goes up piece by piece. Watch the gates appear when it closes.",
            UiTheme.You,
            icon: "shield"
        );
        yield return Wait.Until(() => world.Standing(world.RingOf(Me)));
        yield return Wait.Seconds(SetUpWait);
        Say(
            "The ring is closed: strong, with archers, and four gates made in it (flags). Tap a piece to see its strength.",
            UiTheme.Good,
            icon: "shield"
        );
        yield return Wait.Seconds(6);
        Attack(cap);
    }

    void Attack(int cap)
    {
        world.PvE = false;
        int lord = FirstComputerLord;
        int start = FirstAround(
            cap,
            AttackerStart,
            cell => map.Distance(cell, cap) == AttackerStart && map.Passable(cell) && world.Owner[cell] < 0
        );
        if (lord < 0 || start < 0)
            return;
        world.Players[lord].TruceUntilMs = world.Players[Me].TruceUntilMs = 0;
        world.CapitalTruceMs = 0;
        WorldArmy army = world.Raise(lord, AttackerSoldiers, null);
        army.Cell = start;
        world.Send(army, cap);
        Say(
            "An enemy army marches for a gate: when the battle starts, tap the news to watch it.",
            UiTheme.Bad,
            icon: "sword"
        );
    }

    /// <summary>The capital of each early age in turn, then each later age with its first ordinary building.</summary>
    public IEnumerable<Wait> ErasDemo(int cap, Realm r)
    {
        Array.Fill(r.Stock, Riches);
        GrantFreeLand(ErasNear);
        // A fresh capital stands at level 1, so it climbs every level on the way, each finished at once.
        for (int level = world.BuildingAt(cap).Level + 1; level <= ErasHallLevel; level++)
        {
            Array.Fill(r.Stock, Riches);
            r.Population = Math.Max(r.Population, World.HallPopulation[level]);
            world.Upgrade(Me, cap);
            world.Buildings![cap].ReadyMs = world.TimeMs;
        }
        Dirty(cap, overlay: true, props: true);
        yield return Wait.Seconds(SetUpWait);

        foreach (int type in ErasBuildings)
            PutUpForDemo(r, type);
        FocusOn(cap, 9);
        for (int age = 1; ; )
        {
            Say("The " + World.EraNames[age], UiTheme.Gold, icon: "castle");
            yield return Wait.Seconds(AgeSeconds);
            if (++age >= World.EraNames.Length)
                break;
            r.Era = age;
            if (World.BuildingDefs.FirstOrDefault(def => def.Era == age && !def.Great) is { } first)
                PutUpForDemo(r, first.Id);
            RedrawMyBuildings();
        }
        Say("That is every age. Back to the editor when you are done.", UiTheme.You);
    }

    /// <summary>A new age changes the look of every building of the realm, wherever it stands.</summary>
    void RedrawMyBuildings()
    {
        for (int cell = 0; cell < map.Count; cell++)
        {
            if (world.Owner[cell] == Me && world.BuildingAt(cell).Type != 0)
                Dirty(cell, overlay: false, props: true);
        }
    }

    /// <summary>Gives the realm what the building needs and puts it up, finished, near the capital; nothing when no plot takes it.</summary>
    void PutUpForDemo(Realm r, int type)
    {
        if (World.DefOf(type) is { Tech: not 0 } def)
            r.Techs |= 1L << def.Tech;
        PutUp(type, ErasNear);
    }
}
