namespace Qarn.Sim;

// The policies that pay out every ten minutes.
public sealed partial class World
{
    public const int PolicyClockMs = 600_000;

    /// <summary>The most gold that one per cent of interest pays in the first era.</summary>
    const int InterestGoldPerPoint = 50;
    const int AbundanceFrom = 100;
    const int MogulIronPerEra = 5;

    /// <summary>Knowledge has no storage cap, and left to compound for some days it would overflow.</summary>
    const long MostCompoundedKnowledge = 1_000_000_000 * Res.Unit;

    public void PolicyClock(int player, Realm realm)
    {
        int era = Math.Max(1, realm.Era);
        int interest = PolicyValue(player, Policies.IdleProfits);
        realm.Stock[Res.Gold] += Math.Min(
            interest * realm.Stock[Res.Gold] / 100,
            interest * era * InterestGoldPerPoint * Res.Unit
        );

        int abundance = PolicyValue(player, Policies.AbundantResources);
        if (realm.Amount(Res.Iron) >= AbundanceFrom)
            Gain(realm, Res.Iron, realm.Stock[Res.Iron] * abundance / 100);
        long knowledge = realm.Stock[Res.Knowledge];
        if (realm.Amount(Res.Knowledge) >= AbundanceFrom)
            Gain(realm, Res.Knowledge, Math.Min(knowledge * abundance / 100, MostCompoundedKnowledge - knowledge));

        PayMoguls(player, realm, era);
    }

    /// <summary>Gives each farm, quarry and lumber camp its chance of a windfall, in the order of the cells.</summary>
    void PayMoguls(int player, Realm realm, int era)
    {
        int horseChance = PolicyValue(player, Policies.FarmMogul);
        int ironChance = PolicyValue(player, Policies.QuarryMogul);
        int weaponChance = PolicyValue(player, Policies.SawmillMogul);
        if (horseChance + ironChance + weaponChance == 0)
            return;

        var weapons = weaponChance > 0 ? Forgeable(player) : [];
        foreach (int cell in OwnedCells(player))
        {
            switch (Ready(cell) ? BuildingAt(cell).Type : 0)
            {
                case Farm when horseChance > 0:
                    if (Rand(100) < horseChance && realm.Horses < StableRoom(player))
                        Stable(realm, HorseLow);
                    break;
                case Quarry when ironChance > 0:
                    if (Rand(100) < ironChance)
                        Gain(realm, Res.Iron, era * MogulIronPerEra * Res.Unit);
                    break;
                case LumberCamp when weapons.Count > 0:
                    if (Rand(100) < weaponChance)
                    {
                        int kind = weapons[Rand(weapons.Count)];
                        AddCount(realm.Armoury, kind, 1);
                    }
                    break;
            }
        }
    }
}
