/*
 * Converts saved armies in steps. ConvertOldTroops runs the two troop steps by what the save
 * lacks, while SplitBigTroops and ConvertTo20 are also run from ConvertOldRules. The steps edit
 * Armies in place and pay refunds into the owner's realm.
 */
namespace Qarn.Sim;

// Bringing the troops of an older saved world up to today's rules.
public sealed partial class World
{
    const int XpPerOldDrillMark = 5;

    void ConvertOldTroops(SaveReader reader)
    {
        if (!reader.Holds(Since.SmallTroops))
            SplitBigTroops();
        if (!reader.Holds(Since.Jobs))
            ConvertTo18(reader.OldDrills, reader.OldMarks);
    }

    /// <summary>A human player's troops could once be of any size.</summary>
    void SplitBigTroops()
    {
        // FindAll gives a separate list, so troops raised inside the loop cannot disturb it.
        // Armies in battle are left whole.
        foreach (WorldArmy army in Armies.FindAll(army => Human(army.Owner) && army.BattleId == 0))
        {
            // The tail is copied out before it is cut off below. A troop of 2 * MaxUnits + 3
            // yields two new ones, of MaxUnits and 3 units; one within the limit yields none, so a
            // second run changes nothing.
            foreach (PawnDef[] units in army.Troops.Skip(MaxUnits).Chunk(MaxUnits))
                RaiseEmptyTroop(Players[army.Owner], army.Cell).Troops.AddRange(units);
            if (army.Troops.Count > MaxUnits)
                army.Troops.RemoveRange(MaxUnits, army.Troops.Count - MaxUnits);
        }
    }

    /// <summary>Places were once cells of the battlefield; now they are cells of the troop's own shape.</summary>
    void ConvertTo20()
    {
        foreach (WorldArmy army in Armies)
        {
            // Places holds a Q and an R for each unit, so 3 units need 6 numbers. A missing array
            // fails this test too.
            if (army.Places?.Length != 2 * army.Troops.Count)
            {
                army.Places = null;
                continue;
            }
            HashSet<long> taken = [];
            for (int at = 0; at < army.Places.Length; at += 2)
            {
                Hex place = NearestFreeShape(new Hex(army.Places[at], army.Places[at + 1]) - ShapeAnchor, taken);
                taken.Add(ZoneTable.Key(place.Q, place.R));
                (army.Places[at], army.Places[at + 1]) = ((short)place.Q, (short)place.R);
            }
        }
    }

    /// <summary>Units once rose by paid drills and by marks won in battle; now they have experience and jobs.</summary>
    void ConvertTo18(List<(int Realm, int Army, int Unit)> oldDrills, Dictionary<WorldArmy, int> oldMarks)
    {
        // Refunds come first, because the price is taken from the unit's level before Normalize
        // runs. Level 5 gives rank 2: 40 food and 20 gold. A drill whose army or unit is not found
        // is skipped.
        foreach ((int player, int armyId, int index) in oldDrills)
        {
            PawnDef? unit = Armies.Find(army => army.Id == armyId)?.Troops.ElementAtOrDefault(index);
            if (unit != null && RealmOf(player) is { } realm)
                Refund(realm, OldDrillCost(unit.Level / 2));
        }
        foreach (WorldArmy army in Armies.Where(army => Human(army.Owner)))
        {
            MoveToExperience(army, oldMarks.GetValueOrDefault(army));
            UnlockJobsAmong(army);
        }
        foreach (Realm realm in PresentRealms)
        {
            // One full turn of the queue, with the count taken beforehand, keeps the recruits in
            // order.
            for (int left = realm.Training.Count; left > 0; left--)
                realm.Training.Enqueue(BasicRecruitFor(realm.Training.Dequeue()));
        }
    }

    static int[] OldDrillCost(int rank) => Res.Price(food: 20 + 10 * rank, gold: 10 + 5 * rank);

    void MoveToExperience(WorldArmy army, int marks)
    {
        for (int unit = 0; unit < army.Troops.Count; unit++)
            Normalize(army, unit);
        // MinBy would throw on an empty troop. With 3 marks the lowest unit gets 15 experience; on
        // a tie, the first.
        if (marks > 0 && army.Troops.Count > 0)
        {
            int weakest = army.Troops.Index().MinBy(unit => unit.Item.Level).Index;
            GainXp(army, weakest, marks * XpPerOldDrillMark, BattleLimit(army, weakest), 0);
        }
        FitXp(army);
    }

    void UnlockJobsAmong(WorldArmy army)
    {
        if (RealmOf(army.Owner) is not { } realm)
            return;
        foreach (PawnDef unit in army.Troops)
        {
            if (Jobs.IsJob(unit.Id))
                realm.Unlocked.AddOnce(unit.Id);
        }
    }

    /// <summary>
    /// Kinds without a row at level 0, and types outside the range, stay as they are.
    /// </summary>
    static int BasicRecruitFor(int kind) =>
        PawnTable.Get(kind, 0) is { Type: >= 1 and < PawnType.Machine } row ? BasicOfType(row.Type) : kind;
}
