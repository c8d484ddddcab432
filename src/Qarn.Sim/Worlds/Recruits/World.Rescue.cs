namespace Qarn.Sim;

// A player with no soldiers and no food would be stuck for good, so the capital slowly musters the starting troop.
public sealed partial class World
{
    /// <summary>The time between two rescued soldiers.</summary>
    public const int RescueMs = 300_000;

    const int StartLineSoldiers = 6;

    /// <summary>The knights who shield a starting troop of rangers or mages.</summary>
    const int StartShieldSoldiers = 2;

    /// <summary>The basic unit of the line that a hero class leads.</summary>
    public static int StartKind(int hero) =>
        RecruitKinds[
            hero switch
            {
                Heroes.Barbarian => Line.Barbarian,
                Heroes.Ranger => Line.Ranger,
                Heroes.Mage => Line.Mage,
                _ => Line.Knight,
            }
        ];

    public static int[] StartSoldiers(int hero)
    {
        int shields = hero is Heroes.Ranger or Heroes.Mage ? StartShieldSoldiers : 0;
        return
        [
            .. Enumerable.Repeat(StartKind(hero), StartLineSoldiers),
            .. Enumerable.Repeat(RecruitKinds[Line.Knight], shields),
        ];
    }

    /// <summary>The realm lacks the food for even one recruit of its starting line.</summary>
    public bool CantRecruit(int player, Realm realm) =>
        realm.Amount(Res.Food) < RecruitCost(player, StartKind(Players[player].Hero), 1)[Res.Food];

    public void TickRescue(int player, Realm realm)
    {
        var ruler = Players[player];
        if (!NeedsRescue(ruler, realm))
            ruler.RescueAtMs = 0;
        else if (ruler.RescueAtMs == 0)
            BeginRescue(ruler);
        else if (TimeMs >= ruler.RescueAtMs)
            RescueOneSoldier(ruler);
    }

    bool NeedsRescue(WorldPlayer player, Realm realm)
    {
        if (player.Bot || IsWild(player.Id) || player.Capital < 0)
            return false;
        int enough = player.RescueAtMs == 0 ? 1 : StartSoldiers(player.Hero).Length;
        return SoldiersOf(player.Id) < enough && CantRecruit(player.Id, realm);
    }

    void BeginRescue(WorldPlayer player)
    {
        player.RescueAtMs = TimeMs + RescueMs;
        Reports.Add(
            new BattleReport
            {
                Cell = player.Capital,
                WinnerPlayer = -1,
                Players = [player.Id],
                Text =
                    player.Name
                    + " has no troops and too little food: the capital musters the starting troop, a soldier every 5 minutes",
            }
        );
    }

    void RescueOneSoldier(WorldPlayer player)
    {
        player.RescueAtMs = TimeMs + RescueMs;
        var troop =
            Armies.Find(army => army.Owner == player.Id && AtHome(army) && HasFreePlace(army))
            ?? NewTroopIfAllowed(player.Id);
        if (troop == null)
            return;

        int[] kinds = StartSoldiers(player.Hero);
        int soldiers = SoldiersOf(player.Id);
        if (PawnTable.Get(kinds[soldiers], 0) is { } unit)
            AddUnits(troop, [unit]);
        if (soldiers + 1 >= kinds.Length)
            player.RescueAtMs = 0;
    }
}
