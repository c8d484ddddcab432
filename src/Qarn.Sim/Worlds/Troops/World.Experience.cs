namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The research time that one Book saves.</summary>
    public const int BookSeconds = 60;

    /// <summary>A unit's points, never below the threshold of its level.</summary>
    public static int XpOf(WorldArmy a, int unit)
    {
        if (!a.Troops.HasIndex(unit))
            return 0;
        int threshold = XpThreshold(a.Troops[unit].Level);
        return unit < a.Xp?.Count ? Math.Max(threshold, a.Xp[unit]) : threshold;
    }

    public static void FitXpTo(WorldArmy a)
    {
        var points = a.Xp ??= [];
        while (points.Count < a.Troops.Count)
            points.Add(XpThreshold(a.Troops[points.Count].Level));
    }

    /// <summary>The most points that battles give: one level beyond what the realm can train.</summary>
    public int BattleLimit(WorldArmy a, int unit) =>
        XpThreshold(AwaitsJob(a.Troops[unit]) ? 1 : MaxUnitLevel(a.Owner) + 1);

    /// <summary>The most points that drilling and Books give.</summary>
    public int DrillLimit(WorldArmy a, int unit, int job) =>
        XpThreshold(AwaitsJob(a.Troops[unit]) && !TakesJob(a.Troops[unit], job) ? 1 : MaxUnitLevel(a.Owner));

    /// <returns>The points actually gained.</returns>
    public int GainXp(WorldArmy a, int unit, int amount, int limit, int job)
    {
        int before = XpOf(a, unit);
        int after = (int)Math.Max(before, Math.Min(limit, (long)before + amount));
        if (after != before)
            SetXp(a, unit, after);
        Settle(a, unit, job);
        return after - before;
    }

    /// <summary>Raises the unit to the level that its points allow. A base unit rises only by taking the job.</summary>
    public void Settle(WorldArmy a, int unit, int job)
    {
        var soldier = a.Troops[unit];
        if (!Jobs.NewScale(soldier.Id) || soldier.Type == PawnType.Hero)
            return;
        int points = XpOf(a, unit);
        int level = Math.Min(MaxUnitLevel(a.Owner), Jobs.LevelFor(points));
        if (!Jobs.IsBasic(soldier.Id))
        {
            if (soldier.Level < level)
                a.Troops[unit] = AtLevel(soldier, soldier.Id, level);
            return;
        }
        if (!TakesJob(soldier, job) || points < XpThreshold(1))
            return;
        a.Troops[unit] = AtLevel(soldier, job, Math.Max(1, level));
        if (a.ExclusiveUnit == unit && !Exclusives.Fits(a.Exclusive, a.Troops[unit]))
            a.ExclusiveUnit = -1;
    }

    /// <summary>Moves a unit of an older world, or one at a level that its kind cannot have, onto the present scale.</summary>
    public void Normalize(WorldArmy a, int unit)
    {
        var soldier = a.Troops[unit];
        if (!Jobs.NewScale(soldier.Id) || soldier.Type is PawnType.Hero or PawnType.Machine)
            return;
        int points = XpOf(a, unit);
        if (!Jobs.InLines(soldier.Id))
        {
            if (soldier.Type is >= PawnType.Pikeman and <= PawnType.Sowar)
                Reissue(a, unit, Jobs.Basics[soldier.Type - PawnType.Pikeman], 0, points);
        }
        else if (Jobs.IsBasic(soldier.Id) && soldier.Level >= 1)
            Reissue(a, unit, soldier.Id, 0, points);
        else if (Jobs.IsJob(soldier.Id) && soldier.Level == 0)
            Reissue(a, unit, soldier.Id, 1, Math.Max(points, XpThreshold(1)));
        else
            a.Troops[unit] = AtLevel(soldier, soldier.Id, soldier.Level);
    }

    /// <summary>The row that a newly made unit of the kind starts as, or null for an unknown kind.</summary>
    public static PawnDef? FreshUnit(int kind) => Jobs.IsJob(kind) ? PawnTable.Get(kind, 1) : PawnTable.Old(kind, 1);

    /// <summary>Speeds the research under way with as many of the Books as it needs.</summary>
    public string? ReadBooks(int player, int count)
    {
        const long bookMs = BookSeconds * 1000;
        if (RealmOf(player) is not { } realm)
            return "no realm";
        if (realm.Researching == 0)
            return "nothing is being researched";
        if (count < 1)
            return "read at least one book";
        long leftMs = realm.ResearchReadyMs - TimeMs;
        if (leftMs < 1)
            return "the research is done";
        long books = Math.Min(count, (leftMs + bookMs - 1) / bookMs);
        if (realm.Amount(Res.Books) < books)
            return $"needs {books} Books";
        realm.Stock[Res.Books] -= books * Res.Unit;
        realm.ResearchReadyMs = Math.Max(TimeMs, realm.ResearchReadyMs - books * bookMs);
        return null;
    }

    /// <summary>Trains a unit, or with a negative number every unit, with up to that many Books each.</summary>
    public string? ReadBooksTo(int player, int armyId, int unit, int count)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is not { } realm)
            return "not your troop";
        if (!AtHome(army))
            return "units read at home";
        if (unit >= army.Troops.Count)
            return "no such unit";

        string? note = null;
        bool read = false;
        int end = unit < 0 ? army.Troops.Count : unit + 1;
        for (int reader = Math.Max(0, unit); reader < end; reader++)
        {
            int books = Math.Min(Math.Max(1, count), BooksToLimit(army, reader));
            if (army.Troops[reader].Type == PawnType.Machine)
                note = "machines don't read";
            else if (books < 1)
                note = DrillFull(army, reader, 0);
            else if (realm.Amount(Res.Books) < books)
            {
                note = books == 1 ? "needs a Book (made at a School)" : $"needs {books} Books";
                break;
            }
            else
            {
                realm.Stock[Res.Books] -= books * Res.Unit;
                GainXp(army, reader, books * Jobs.BookXp, DrillLimit(army, reader, 0), 0);
                read = true;
            }
        }
        return read ? null : note ?? "no such unit";
    }

    public string? UseScroll(int player, int armyId, int unit, int job) =>
        RaiseLevel(player, armyId, unit, job, free: false);

    public string? FreeLevelUp(int player, int armyId, int unit, int job) =>
        RaiseLevel(player, armyId, unit, job, free: true);

    static int XpThreshold(int level) => Jobs.XpTo[Math.Clamp(level, 0, Jobs.XpTo.Length - 1)];

    static bool AwaitsJob(PawnDef soldier) => soldier.Level == 0 && Jobs.IsBasic(soldier.Id);

    static void Reissue(WorldArmy army, int unit, int kind, int level, int points)
    {
        army.Troops[unit] = AtLevel(army.Troops[unit], kind, level);
        SetXp(army, unit, points);
    }

    int BooksToLimit(WorldArmy army, int unit) =>
        (DrillLimit(army, unit, 0) - XpOf(army, unit) + Jobs.BookXp - 1) / Jobs.BookXp;
}
