/*
 * Checks what stands on the map for a realm, its camps and its ring, and the texts that go with
 * them. Most tests prepare the world before Open, so the first frame must already show it; the
 * others change it afterwards and let time pass until the view catches up. Results are read as
 * counts of drawn models by name or as texts on the screen.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class TownTests : WorldScreenTest
{
    [Fact]
    public void ATownIsRedrawnWhenItsEraChanges()
    {
        Open(TestWorlds.Small().Grown());
        Assert.Equal(1, Drawn("building_castle_blue"));

        World.RealmOf(0)!.Era = 4;
        Pass(0.1f);

        Assert.Equal((0, 1), (Drawn("building_castle_blue"), Drawn("City/building_H")));
    }

    [Theory]
    [InlineData(1, "building_castle_blue")]
    [InlineData(2, "building_royalcastle_blue")]
    [InlineData(3, "building_palace_blue")]
    [InlineData(4, "City/building_H")]
    [InlineData(5, "Space Base/mobile_base_command")]
    public void EachAgeHasACapitalOfItsOwn(int era, string seat)
    {
        var world = TestWorlds.Small().Grown();
        world.RealmOf(0)!.Era = era;
        Open(world);
        Assert.Equal(1, Drawn(seat));
        // Only the first age may draw the castle, so a later age that kept it beside its own seat
        // would fail here.
        Assert.Equal(era == 1 ? 1 : 0, Drawn("building_castle_blue"));
    }

    [Fact]
    public void EveryModelOfAnEraOrACampExists()
    {
        var world = TestWorlds.Small();
        int home = world.Players[0].Capital;
        // Kinds run 1, 2, 3 in turn, four camps of each, which is where the four crypts below come
        // from. Cells lie four apart and wrap at the end of the map: camp 3 is kind 1 at home +
        // 212.
        for (int camp = 0; camp < 12; camp++)
            world.Camps.Add(
                new ThreatCamp
                {
                    Kind = 1 + camp % 3,
                    Cell = (home + 4 * camp + 200) % world.Map.Count,
                    Ship = camp,
                }
            );
        // Shows the whole map, so camps on land the player has not seen are drawn as well.
        WorldSession.GodView = true;
        Open(world);
        Host.Step(3);
        // Walks each building through levels 1 to 3 and eras 1 to 5; a combination without a look
        // of its own gives null and adds no parts.
        var parts =
            from def in World.BuildingDefs
            from level in Enumerable.Range(1, 3)
            from era in Enumerable.Range(1, 5)
            from part in WorldView.EraLook(def.Id, level, era) ?? []
            select part.Model;
        var quarters = WorldView.CapitalQuarters.SelectMany(quarter => quarter.Looks).Select(part => part.Model);

        var held = Trades.FolkTools.Values.Select(tool => tool.Prop).Concat(Trades.FolkCarries.Values);
        Assert.All(parts.Concat(quarters).Concat(held), model => Assert.NotNull(PropLibrary.Catalog.Get(model)));
        Assert.Equal(4, Drawn("Graveyard/crypt"));
        Assert.Empty(MissingContent.All);
    }

    [Fact]
    public void ARingStandsFromTheFirstFrameAndTurnsFromFenceToWall()
    {
        var world = TestWorlds.Small().Grown();
        Assert.Null(world.BuildRing(0, radius: 2, gateOffset: 0, leftOut: null));
        var ring = world.RingOf(0)!;
        // An edge whose neighbour would lie off the map has a negative index there and is not
        // drawn, so it must not be counted.
        bool OnMap(int edge) => world.Map.Neighbor(ring.Edges[edge].Cell, ring.Edges[edge].Dir) >= 0;
        var edges = Enumerable.Range(0, ring.Edges.Count).Where(OnMap).ToList();
        int gates = edges.Count(ring.IsGate);
        // One broken edge that is not a gate leaves a gap, which is the 1 taken off the counts
        // below.
        ring.Broken.Add(edges.First(edge => !ring.IsGate(edge)));
        Open(world);
        // While the ring is being built its gates are fence too. With 18 edges on the map and 2
        // gates that makes 17 fences, and once it is ready 2 gates and 15 walls.
        Assert.Equal(edges.Count - 1, Drawn("fence_stone_straight"));

        ring.ReadyMs = World.TimeMs + 100;
        Pass(0.2f);

        Assert.Equal(0, Drawn("fence_stone_straight"));
        Assert.Equal(gates, Drawn("wall_straight_gate"));
        Assert.Equal(edges.Count - gates - 1, Drawn("wall_straight"));
    }

    /// <summary>
    /// Loot is held in thousandths and shown in whole units, so 2900 food reads as 2. A raid 65,900
    /// ms away reads 1:05, and one 500 ms overdue reads 0:00 rather than a negative time.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 65_900, true, "They raid your land every 1.5 minutes.", "Next raid in about 1:05.")]
    [InlineData(1, 3, -500, true, "They hold 3 of <i>Bo's villagers and 2 food, 7 gold.", "Next raid in about 0:00.")]
    // With the world's camps asleep no raid will come, so the card counts down to none.
    [InlineData(0, 0, -500, false, "They raid your land every 1.5 minutes.", null)]
    public void ACampsSheetTellsItsThreat(
        int target,
        int captives,
        int raidInMs,
        bool threats,
        string threat,
        string? raid
    )
    {
        var world = TestWorlds.Small();
        int cell = world.Players[0].Capital + 3;
        var camp = new ThreatCamp
        {
            Kind = ThreatCamp.Robbers,
            Cell = cell,
            Target = target,
            Captives = captives,
        };
        (camp.Loot[Res.Food], camp.Loot[Res.Gold], camp.NextRaidMs) = (2900, 7000, world.TimeMs + raidInMs);
        (world.RaidEveryMs, world.Players[1].Name, WorldSession.GodView) = (90_000, "<i>Bo", true);
        world.Threats = threats;
        world.Camps.Add(camp);
        Open(world);

        TapCell(cell);

        // Looked for separately because a null raid means that no countdown may appear at all,
        // whatever its time.
        bool countdown = User.Texts.Any(text => text.Contains("Next raid"));
        Assert.True(User.Sees(threat) && (raid == null ? !countdown : User.Sees(raid)), string.Join("\n", User.Texts));
    }

    [Fact]
    public void WorkLabelsCountDownAndMakeWayForTheRealm()
    {
        var view = Open(TestWorlds.Small().Grown());
        int rising = World.OwnedCells(0).First(cell => World.BuildingAt(cell).Type == World.House);
        World.SetBuilding(
            rising,
            new Building
            {
                Type = World.House,
                Level = 2,
                ReadyMs = World.TimeMs + 3_605_000,
            }
        );
        World.RealmOf(0)!.BuildQueue.AddRange(new BuildJob { Cell = rising }, new BuildJob { Cell = Capital });
        Host.Advance(0.6f);
        // The house is ready in 3,605 seconds, shown as 1:00:05. The second job in the queue has
        // not begun, so it shows its place instead of a time.
        Assert.Equal(["Lv.2  1:00:05", "Waiting  #2"], view.workChips.Select(chip => chip.Label.Text));
        var over = view.Rig.Camera!.ToScreen(view.Above(rising, 0.9f)).AsVector2();
        Assert.InRange(Vector2.Distance(over, view.workChips[0].Rect.ScreenPosition), 0, 1);

        // The house keeps its countdown without the queue, since that comes from its own ReadyMs;
        // the waiting label has only the queue to rest on.
        World.RealmOf(0)!.BuildQueue.Clear();
        Pass(6);
        Assert.True(User.Sees("Lv.2  59:59"));
        Assert.False(User.Sees("Waiting  #"));

        view.OpenSheet(WorldView.SheetKind.Realm);
        Host.Step();
        Assert.False(view.workCanvas!.Active);
    }
}
