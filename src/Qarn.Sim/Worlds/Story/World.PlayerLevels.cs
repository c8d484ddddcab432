/*
 * Records experience gains in a list and keeps each level it sets or reads within bounds; SetLevel
 * stores the level as given, not worked out from experience.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    const int TopPlayerLevel = 50;

    /// <summary>Notes a human player's experience for a host that keeps accounts.</summary>
    public void GiveXp(int player, int amount, string why)
    {
        if (amount >= 1 && RecordXp && Human(player) && !IsWild(player))
            XpGains.Add(new XpGain(player, amount, why));
    }

    public string? SetLevel(int player, int level)
    {
        if (!IsPlayer(player))
            return "no such player";
        Players[player].Level = Math.Clamp(level, 1, TopPlayerLevel);
        return null;
    }

    /// <summary>
    /// An unknown player, or a stored level of 0, reads as level 1.
    /// </summary>
    public int LevelOf(int player) => IsPlayer(player) ? Math.Max(1, Players[player].Level) : 1;
}
