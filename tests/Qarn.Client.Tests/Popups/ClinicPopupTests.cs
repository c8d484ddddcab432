/*
 * Tests healing at the Clinic: which of the selected wounded fit into a troop, how the selection
 * lives on, and where the healed go. Wound fills Realm.Wounded with Guardians and returns its own
 * list, so the tests can still name a patient after the queue has taken him.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ClinicPopupTests : PopupTest
{
    [Fact]
    public void HealTakesTheFirstOfTheSelectionThatTheTroopHasRoomFor()
    {
        // Nine of twelve places are taken, so only three of the five selected can be queued.
        var troop = World.Troop(UnitKind.Knight, 0, units: 9);
        var wounded = Wound(5);
        OpenAt(World.Workshop(World.Clinic, level: 5));
        User.Press("All");
        User.Press("Heal (3)");
        Assert.Equal([wounded[2], wounded[1], wounded[0]], Realm.HealQueue.Select(job => job.Unit));
        AssertSees("3 healing for Troop 1  ·  2 not queued (no room)");
        Assert.Equal("Troop 1 is full: pick another troop", User.Button("Heal (2)").Why);

        User.Press(Tipped("Call off: refunds"));
        AssertSees("Called off: Guardian Lv.3 back to the wounded  ·  paid back");
        // The Lv.3 patient, wounded[2], was called off, so the time of the other two is enough and
        // the troop ends at 9 + 2 = 11.
        Pass(wounded.Take(2).Sum(patient => World.HealSeconds(0, patient.Unit)) + 1);
        Assert.Equal(11, troop.Troops.Count);
    }

    [Fact]
    public void TheSelectionSpansPagesOutlivesThePopupAndMovesOnAfterAHeal()
    {
        // A full troop takes nobody, so the healed go to a new one, which the queue marks as army
        // -1.
        World.Troop(UnitKind.Knight, 0, units: 12);
        var wounded = Wound(23);
        int cell = World.Workshop(World.Clinic, level: 5);
        OpenAt(cell);
        User.Press(Tipped("Earlier wounded"));
        AssertSees("3/3", "A new troop  ·  in the capital  ·  2/2");
        User.Press(Tipped("light wound"));

        // Opened again without a new tap: "Heal (1)" shows that the selection was kept.
        OpenAt(cell);
        User.Press("Heal (1)");
        Assert.Equal((wounded[22], -1), (Realm.HealQueue[0].Unit, Realm.HealQueue[0].Army));
        User.Press("Heal (1)");
        Assert.Same(wounded[0], Realm.HealQueue[1].Unit);
    }

    static List<WoundedUnit> Wound(int count)
    {
        // Levels run from 1 to 9 and start over, and odd places are heavy wounds. Index 22 gives 1
        // + 22 % 9 = 5, a light wound.
        for (int index = 0; index < count; index++)
            Realm.Wounded.Add(
                new WoundedUnit { Unit = PawnTable.Get(UnitKind.Guardian, 1 + index % 9)!, Heavy = index % 2 == 1 }
            );
        return [.. Realm.Wounded];
    }
}
