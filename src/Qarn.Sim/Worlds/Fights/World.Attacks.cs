namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Human players trade and raid together only within this many levels of each other.</summary>
    public const int LevelGap = 5;

    const int CampAttackReach = 2;
    const int GuardMixOffset = 5;

    /// <summary>Why the player may not attack the cell, or null when it may.</summary>
    public string? CanAttack(int player, int cell) => AttackRefusal(player, cell, explain: true);

    /// <summary>
    /// Whether the player may attack the cell, without wording a refusal: a bot asks this of every cell in reach of
    /// each troop, and a world of newly seated realms refused it a truce with the time left for nearly every capital.
    /// </summary>
    bool MayAttack(int player, int cell) => AttackRefusal(player, cell, explain: false) == null;

    string? AttackRefusal(int player, int cell, bool explain)
    {
        if (!OnMap(cell) || !Map.Holdable(cell))
            return "this land can't be held";
        int owner = Owner[cell];
        if (owner == player)
            return "it is yours";
        if (Allies(player, owner))
            return "it is your ally's";
        if (PvE && Human(owner))
            return "in this world nobody attacks a player's land";

        int holder = CapitalOwner(cell);
        if (holder >= 0)
            return SiegeWhy(player, holder, explain);
        if (Protected(cell))
            return "a capital's ground falls with its capital";
        if (Players[player].Tiles == 0)
            return null;
        bool near = CampAt(cell) != null ? FriendlyNear(player, cell, CampAttackReach) : BordersFriendly(player, cell);
        return near ? null : "not next to your land or an ally's";
    }

    /// <summary>The cell is one of the six round its owner's capital, which fall only with the capital.</summary>
    public bool Protected(int cell)
    {
        int owner = Owner[cell];
        return HasCapital(owner) && Map.Distance(cell, Players[owner].Capital) == 1;
    }

    public int CapitalOwner(int cell)
    {
        if (lookupsHeld && OnMap(cell))
            return HeldCapitalOwner(cell);
        foreach (var player in Players)
        {
            if (player.Capital == cell)
                return player.Id;
        }
        return -1;
    }

    public int TruceLeftMs(int player) => (int)Math.Clamp(Players[player].TruceUntilMs - TimeMs, 0, int.MaxValue);

    /// <summary>The power of the capital's guards and of the player's armies resting there.</summary>
    public long CapitalStrength(int player)
    {
        long power = Garrisons.Power(CapitalGuards(player));
        foreach (var army in ArmiesOf(player))
        {
            if (army.Cell == Players[player].Capital && StandsIdle(army))
                power += army.Power;
        }
        return power;
    }

    public int GuardOf(int player)
    {
        if (player < 0)
            return CityGuard;
        int guards = CityGuard + Players[player].Guard;
        foreach (int cell in BuildingsOf(player))
        {
            if (HasReadyWalls(cell))
                guards += WallGuards[Math.Clamp(BuildingAt(cell).Level, 1, WallGuards.Length) - 1];
        }
        return guards;
    }

    /// <summary>The neutral defenders of the cell, in a new list.</summary>
    public List<PawnDef> GarrisonOf(int cell) =>
        SpecialGarrisonOf(cell) ?? Garrisons.For(Map.Type[cell], Map.Level[cell], NearestCapitalDistance(cell));

    /// <summary>The garrison power of <see cref="GarrisonOf"/>, without listing a garrison from the table.</summary>
    long GarrisonPowerOf(int cell) =>
        SpecialGarrisonOf(cell) is { } special
            ? Garrisons.GarrisonPower(special)
            : Garrisons.GarrisonPowerFor(Map.Type[cell], Map.Level[cell], NearestCapitalDistance(cell));

    /// <summary>A camp's band, none, the story's or the tile design's garrison; null where the table's stands.</summary>
    List<PawnDef>? SpecialGarrisonOf(int cell)
    {
        if (CampAt(cell) is { } camp)
            return [.. camp.Band];
        if (Owner[cell] >= 0 || Cleared(cell) || !Map.Holdable(cell))
            return [];
        if (StoryGarrisons.TryGetValue(cell, out var story))
            return [.. story];
        return FieldFor?.Invoke(cell)?.Garrison();
    }

    /// <summary>Why the player's level keeps it out of the battle at the target, or null.</summary>
    public string? RaidGapWhy(int player, int target)
    {
        if (!OnMap(target))
            return null;
        var battle = BattleAt(target) ?? BattleAt(BigCentre(target));
        if (battle == null || battle.Defender == player)
            return null;
        foreach (int other in battle.Players)
        {
            if (other != battle.Defender && !SameSide(player, other) && LevelGapWhy(player, other) is { } why)
                return why;
        }
        return null;
    }

    public string? LevelGapWhy(int player, int other)
    {
        int mine = LevelOf(player);
        int theirs = LevelOf(other);
        if (!Human(player) || !Human(other) || Math.Abs(mine - theirs) <= LevelGap)
            return null;
        return $"{Players[other].Name} is level {theirs} and you are level {mine}: players trade and raid together only within {LevelGap} levels";
    }

    string? SiegeWhy(int player, int holder, bool explain)
    {
        int truceMs = TruceLeftMs(holder);
        if (truceMs > 0)
            return explain ? $"under truce for {truceMs / 1000} s" : "under truce";
        return Reaches(player, Players[holder].Capital) ? null : "hold land touching its ground first";
    }

    List<PawnDef> CapitalGuards(int player) => Scenarios.Troops(GuardOf(player), 1, GuardMixOffset, 0);

    bool HasReadyWalls(int cell) => BuildingAt(cell).Type == Walls && Ready(cell);

    int NearestCapitalDistance(int cell)
    {
        if (lookupsHeld)
            return HeldNearestCapitalDistance(cell);
        int nearest = int.MaxValue;
        foreach (var player in Players)
        {
            // A capital that many rows away cannot be nearer, and this is far cheaper to tell than its distance.
            if (player.Capital >= 0 && Math.Abs(player.Capital - cell) < (long)nearest * Map.Width)
                nearest = Math.Min(nearest, Map.Distance(cell, player.Capital));
        }
        return nearest;
    }
}
