namespace Qarn.Sim;

// What a realm's Blacksmith knows how to make, and what it has in store.
public sealed partial class World
{
    /// <summary>The base units' weapons are never stored, taken or given back.</summary>
    public static bool FreeWeapon(int kind) => Jobs.IsBasic(kind);

    public int InStore(int player, int kind) => RealmOf(player)?.Armoury.GetValueOrDefault(kind) ?? 0;

    /// <summary>Puts a weapon or piece that a unit gave up back into the armoury.</summary>
    public static void Give(Realm? r, int kind)
    {
        if (r is not null && IsStored(kind))
            AddCount(r.Armoury, kind, 1);
    }

    /// <summary>Gives the realm random weapons of the kinds that it could forge.</summary>
    public void GiveWeapons(int player, int count)
    {
        if (count <= 0 || RealmOf(player) is not { } realm)
            return;
        List<int> pool = Forgeable(player);
        if (pool.Count == 0)
            pool.AddRange(RecruitKinds);
        for (int given = 0; given < count; given++)
            AddCount(realm.Armoury, pool[Rand(pool.Count)], 1);
    }

    public int GemsOf(int player, int gem) => Items.IsGem(gem) ? RealmOf(player)?.Gems[gem] ?? 0 : 0;

    public void GiveGem(int player, int gem, int n)
    {
        if (Items.IsGem(gem) && RealmOf(player) is { } realm)
            realm.Gems[gem] = Math.Max(0, realm.Gems[gem] + n);
    }

    public bool HasBlueprint(int player, int kind) =>
        FreeWeapon(kind) || RealmOf(player)?.Blueprints.Contains(kind) == true || TechWeapon(player, kind);

    /// <summary>Whether a research of the realm brought this kind's weapon.</summary>
    public bool TechWeapon(int player, int kind) => TechWeapons(player).Contains(kind);

    /// <summary>The weapon kinds that the realm can forge: its blueprints, then those of its researches.</summary>
    public List<int> Forgeable(int player)
    {
        if (RealmOf(player) is not { } realm || SmithLevel(player) == 0)
            return [];
        return [.. realm.Blueprints.Where(id => PawnTable.Get(id, 1) is not null).Order().Union(TechWeapons(player))];
    }

    public List<int> ForgeableGear(int player)
    {
        if (RealmOf(player) is not { } realm || SmithLevel(player) == 0)
            return [];
        return [.. GearTable.All.Select(gear => gear.Id).Where(realm.Blueprints.Contains)];
    }

    IEnumerable<int> TechWeapons(int player)
    {
        foreach (TechDef tech in TechDefs)
        {
            if (!HasTech(player, tech.Id))
                continue;
            for (int at = 1; at < tech.Troops.Length; at += 2)
            {
                if (PawnTable.Get(tech.Troops[at], 1)?.Type != PawnType.Machine)
                    yield return tech.Troops[at];
            }
        }
    }

    static bool IsStored(int id) => id != 0 && !FreeWeapon(id);

    /// <summary>Takes one from the armoury, or says that there is none. Free weapons need no taking.</summary>
    static string? TakeFromArmoury(Realm realm, int id)
    {
        if (!IsStored(id))
            return null;
        if (realm.Armoury.GetValueOrDefault(id) < 1)
            return "none in the armoury: forge one at the Blacksmith";
        AddCount(realm.Armoury, id, -1);
        return null;
    }

    /// <summary>Changes a count, and keeps no entry for what has run out.</summary>
    static void AddCount(Dictionary<int, int> counts, int id, int change)
    {
        int count = counts.GetValueOrDefault(id) + change;
        if (count > 0)
            counts[id] = count;
        else
            counts.Remove(id);
    }
}
