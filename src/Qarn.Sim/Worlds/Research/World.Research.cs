namespace Qarn.Sim;

// Research, and the troop kinds that it opens.
public sealed partial class World
{
    public bool HasTech(int player, int tech) => RealmOf(player) is { } realm && Knows(realm, tech);

    /// <summary>The tech that leads to an era's great work, and needs all the others of its era first.</summary>
    public static bool IsGreatTech(TechDef tech) =>
        tech.Id is Tech.Cathedrals or Tech.PrintingPress or Tech.Railways or Tech.Starship;

    public string? CanResearch(int player, int tech)
    {
        if (RealmOf(player) is not { } realm || TechOf(tech) is not { } def)
            return "unknown research";
        if (Knows(realm, tech))
            return "already known";
        if (realm.Era < def.Era)
            return ComesWithEra(def.Era);
        if (realm.Researching != 0)
            return "your scholars are busy with " + TechOf(realm.Researching)?.Name;
        if (IsGreatTech(def))
            foreach (var other in TechDefs)
                if (other != def && other.Era == def.Era && !Knows(realm, other.Id))
                    return ResearchFirst(other);
        int shortfall = def.Knowledge - realm.Amount(Res.Knowledge);
        return shortfall > 0 ? $"needs {shortfall} more knowledge" : null;
    }

    public string? StartResearch(int player, int tech)
    {
        if (CanResearch(player, tech) is { } why)
            return why;
        var realm = Realms[player]!;
        var def = TechOf(tech)!;
        realm.Researching = tech;
        realm.Stock[Res.Knowledge] -= def.Knowledge * Res.Unit;
        realm.ResearchReadyMs =
            TimeMs + LessPercent(def.Seconds * 1000, PolicyValue(player, Policies.ScholarsPatronage));
        return null;
    }

    /// <summary>Completes the realm's research when it is due.</summary>
    public void Research(int player, Realm realm)
    {
        if (realm.Researching == 0 || TimeMs < realm.ResearchReadyMs)
            return;
        realm.Techs |= 1L << realm.Researching;
        realm.Researching = 0;
    }

    public int RecruitKind(int player, int line) => IsBasicLine(line) ? RecruitKinds[line] : EraKind(player, line);

    /// <summary>
    /// The kind that the player's latest tech puts on a line; else its basic kind, or -1 if it has none.
    /// </summary>
    public int EraKind(int player, int line)
    {
        int kind = IsBasicLine(line) ? RecruitKinds[line] : -1;
        foreach (var tech in TechDefs)
            for (int pair = 0; pair + 1 < tech.Troops.Length; pair += 2)
                if (tech.Troops[pair] == line && HasTech(player, tech.Id))
                    kind = tech.Troops[pair + 1];
        return kind;
    }

    /// <summary>Whether the player may field this kind.</summary>
    public bool Researched(int player, int kind)
    {
        foreach (var tech in TechDefs)
            if (OpensKind(tech, kind) && HasTech(player, tech.Id))
                return true;
        return RecruitKinds.Contains(kind);
    }

    /// <summary>The era of the tech that opens a kind, 1 when none has to.</summary>
    public static int KindEra(int kind)
    {
        foreach (var tech in TechDefs)
            if (OpensKind(tech, kind))
                return tech.Era;
        return 1;
    }

    static bool Knows(Realm realm, int tech) => (realm.Techs >> tech & 1) != 0;

    static bool IsBasicLine(int line) => line >= 0 && line < RecruitKinds.Length;

    /// <summary>Whether the tech opens the kind. A tech's troops are pairs of a line and a kind.</summary>
    public static bool OpensKind(TechDef tech, int kind)
    {
        for (int entry = 1; entry < tech.Troops.Length; entry += 2)
            if (tech.Troops[entry] == kind)
                return true;
        return false;
    }

    static string ComesWithEra(int era) => "it comes with the " + EraNames[era];

    static string ResearchFirst(TechDef tech) => "research " + tech.Name + " first";
}
