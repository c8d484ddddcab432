/*
 * Puts up a Blacksmith near the capital, writes smith slots, blueprints, gems and armoury into the
 * realm, then sends restudy, forge and equip commands and shoots the results. StageBlueprints and
 * StageArmoury come before the commands, which work on what they staged. PieceOf builds each
 * piece's id from a blueprint key, a study level and a gem, so staging and equipping name the same
 * pieces. With no plot for the Blacksmith the run ends at once.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-forgetest": a Blacksmith with studied blueprints, gems and an armoury, and its pieces in a unit's hands.
public sealed partial class WorldView
{
    const int StudiedFully = 8;

    static int PlainSword => PieceOf("sword", StudiedFully);
    static int GemmedSword => PieceOf("sword", StudiedFully, gem: 2);
    static int StudiedCap => PieceOf("cap", study: 3);

    /// <summary>
    /// Throws when no item has the key, so the keys used here must exist in Items.
    /// </summary>
    static int BlueprintOf(string key) => Items.All.First(blueprint => blueprint.Key == key).Id;

    static int PieceOf(string key, int study, int gem = 0) => Items.PieceId(BlueprintOf(key), study, gem);

    IEnumerable<Wait> ForgeShots()
    {
        yield return Wait.Seconds(2);
        world.Buildings![MyCapital].Level = 12;
        GrantFreeLand(3);
        StockTo(50_000);
        int smithy = PutUp(World.Blacksmith, radius: 3);
        if (smithy < 0)
        {
            EndRun("forge test: no plot");
            yield break;
        }
        world.Buildings[smithy].Level = 10;
        StageBlueprints(MyRealm!);
        StageArmoury(MyRealm!);
        Log.Info(
            $"[Qarn] forge test: restudy {Answer(CommandKind.Restudy, 1)}, forge {Answer(CommandKind.Forge, 2, 3)}, "
                + $"gem {Answer(CommandKind.Forge, 0, 1, 1)}"
        );
        yield return Wait.Seconds(2.5f);

        yield return Wait.For(ForgeTabShots());
        // Only an army of ours on the capital with units in it will do; without one the unit card
        // is skipped and the box shots follow.
        if (world.Armies.Find(army => army.Owner == Me && army.Cell == MyCapital && army.Troops.Count > 0) is { } home)
            yield return Wait.For(ForgedUnitShot(home));
        armiesWeapons = true;
        OpenArmiesBox();
        yield return ShotAfter(1.2f, "forge-armies");
        // The box is already open, so it has to be built again to show the change; armiesWeapons
        // was set before opening.
        armiesBulk = true;
        BuildArmiesBox();
        yield return ShotAfter(1, "forge-bulk");
        CloseArmiesBox();
        EndRun("forge test: done");
    }

    static void StageBlueprints(Realm realm)
    {
        const int Job = 3102;
        string[] keys = ["sword", "cap", "handaxe", "chain"];
        List<SmithSlot> slots = realm.SmithSlots;
        // Grows the list to one slot more than there are keys: four keys need five slots, so that
        // slots[4] exists for the exclusive. Slots already there are kept and overwritten.
        while (slots.Count <= keys.Length)
            slots.Add(new SmithSlot());
        // Zip stops at the shorter side, so just the first four slots get a blueprint.
        foreach ((SmithSlot slot, int blueprint) in slots.Zip(keys.Select(BlueprintOf)))
        {
            (slot.Picked, slot.Offer) = (blueprint, [blueprint]);
            realm.Blueprints.Add(blueprint);
        }
        (slots[0].Study, slots[1].Study) = (StudiedFully, 3);

        SmithSlot exclusive = slots[keys.Length];
        (exclusive.Picked, exclusive.Offer) = (Job, [Job]);
        (exclusive.Study, exclusive.Extra, exclusive.Merge1) = (3, 4, PlainSword);
        // The store entry repeats the slot's study, extra and merged piece; change them together.
        realm.ExclusiveStore.Add(SmithExclusives.Make(Job, exclusive.Study, exclusive.Extra, PlainSword, merge2: 0));
        realm.Unlocked.Add(Job);
    }

    void StageArmoury(Realm realm)
    {
        world.GiveGem(Me, gem: 1, n: 2);
        world.GiveGem(Me, gem: 2, n: 3);
        realm.Armoury[GemmedSword] = 4;
        realm.Armoury[PlainSword] = 6;
        realm.Armoury[StudiedCap] = 5;
        realm.Armoury[PieceOf("handaxe", study: 0)] = 3;
    }

    IEnumerable<Wait> ForgeTabShots()
    {
        const int Tabs = 3;
        for (int tab = 0; tab < Tabs; tab++)
        {
            forgeTab = tab;
            OpenForgeCard();
            RebuildForgeCard();
            yield return ShotAfter(1, $"forge-tab{tab}");
            CloseForgeCard();
            yield return Wait.Seconds(0.6f);
        }
    }

    IEnumerable<Wait> ForgedUnitShot(WorldArmy army)
    {
        int unit = army.Troops.FindIndex(soldier => soldier.Type != PawnType.Machine);
        Log.Info(
            $"[Qarn] forge test: w1 {Answer(CommandKind.Equip, army.Id, unit, GemmedSword, "w1")}, "
                + $"w2 {Answer(CommandKind.Equip, army.Id, unit, StudiedCap, "w2")}"
        );
        OpenUnitCard(army, unit);
        yield return ShotAfter(1, "forge-unit");
        CloseUnitCard();
        yield return Wait.Seconds(0.6f);
    }
}
