namespace Qarn.Sim;

// Bringing the realms of an older saved world up to today's rules. No conversion draws from the generator.
public sealed partial class World
{
    static ReadOnlySpan<int> HallLevelByStage => [1, 4, 7, 10];

    static ReadOnlySpan<int> HouseLevelByOldLevel => [3, 6, 10];

    void ConvertOldRules(SaveReader reader)
    {
        // csharpier-ignore
        (int Since, Action Convert)[] conversions =
        [
            (Since.Arms,        GrantKnownBlueprints),
            (Since.Rings,       UpgradeTo14),
            (Since.Shapes,      ConvertTo20),
            (Since.StartHeroes, GrantStartHeroes),
            (Since.Queues,      ConvertTo24),
            (Since.Smith,       ConvertTo25),
            (Since.Drill,       ConvertTo26),
            (Since.Land,        ConvertTo30),
            (Since.Recruits,    ConvertTo31),
            (Since.Forge,       ConvertTo32),
        ];
        foreach ((int since, Action convert) in conversions)
        {
            if (!reader.Holds(since))
                convert();
        }
    }

    /// <summary>The Hall once had four stages instead of twenty levels.</summary>
    public static int LevelFromStage(int old) => HallLevelByStage[Math.Clamp(old, 1, HallLevelByStage.Length) - 1];

    void UpgradeTo14()
    {
        RefundOldWallPieces();
        ConvertLevelsOf(Hall, LevelFromStage);
        foreach (Realm realm in PresentRealms)
            realm.HallLevel = LevelFromStage(realm.HallLevel);
        SplitBigTroops();
    }

    /// <summary>Walls were once built plot by plot, and a gate was paid for as a wall.</summary>
    void RefundOldWallPieces()
    {
        if (Buildings == null)
            return;
        BuildingDef wall = DefOf(CastleWall)!;
        foreach (int cell in buildingCells.FindAll(cell => Buildings[cell].Type is CastleWall or CastleGate))
        {
            if (RealmOf(Owner[cell]) is { } realm)
            {
                for (int level = Math.Clamp(Buildings[cell].Level, 1, wall.MaxLevel); level > 0; level--)
                    Refund(realm, CostAt(wall, level));
            }
            SetBuilding(cell, default);
        }
        Masons.Clear();
    }

    void GrantStartHeroes() => Players.ForEach(player => player.StartHero = !player.Bot && player.Capital >= 0);

    /// <summary>Horses once bred by themselves, and recruits were not grouped into orders.</summary>
    void ConvertTo24()
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.BreedOrders = 0;
            realm.BreedReadyMs = 0;
            if (realm.Training.Count > 0)
                realm.RecruitOrders.Add(realm.Training.Count);
        }
    }

    /// <summary>Jobs were once unlocked one by one; each now fills a job slot.</summary>
    void ConvertTo26()
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.Drilling.Clear();
            if (realm.Unlocking != 0)
                realm.Unlocked.AddOnce(realm.Unlocking);
            realm.Unlocking = 0;
            realm.JobSlots.AddRange(realm.Unlocked.Take(JobSlotLevels.Length).Select(SlotHolding));
        }
    }

    /// <summary>Houses once had three levels.</summary>
    void ConvertTo30() =>
        ConvertLevelsOf(House, old => HouseLevelByOldLevel[Math.Clamp(old, 1, HouseLevelByOldLevel.Length) - 1]);

    void ConvertTo31()
    {
        foreach (Realm realm in PresentRealms)
        {
            PadQueueExtras(realm);
            if (realm.JobSlots.Count > JobSlotLevels.Length)
                realm.JobSlots.RemoveRange(JobSlotLevels.Length, realm.JobSlots.Count - JobSlotLevels.Length);
        }
    }

    void ConvertLevelsOf(int type, Func<int, int> newLevel)
    {
        foreach (int cell in buildingCells)
        {
            ref Building building = ref Buildings![cell];
            if (building.Type == type)
                building.Level = newLevel(building.Level);
        }
    }

    static SmithSlot SlotHolding(int pick) => new() { Picked = pick, Offer = [pick] };
}
