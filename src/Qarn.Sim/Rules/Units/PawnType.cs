/*
 * Numbers the types that stat rows carry and that their counter pairs refer to, and gives each its
 * display name. SoldierLines.CanRide tests for a range from Pikeman to Sowar, so the four line
 * types must stay contiguous.
 */
namespace Qarn.Sim;

/// <summary>What a unit counts as for counters and bonuses. Types 1 to 4 are the soldier lines.</summary>
public static class PawnType
{
    public const int Pikeman = 1;
    public const int Peltast = 2;
    public const int Archer = 3;
    public const int Sowar = 4;
    public const int Machine = 5;
    public const int Beast = 6;
    public const int Cateran = 7;
    public const int Hero = 8;
    public const int Monster = 9;
    public const int Build = 100;
    public const int Tower = 101;

    /// <summary>
    /// Several labels differ from the constant's name, such as "Door" for Build. An unknown number
    /// gives a readable text, so 42 becomes "Type 42".
    /// </summary>
    public static string Name(int type) =>
        type switch
        {
            Pikeman => "Barbarian",
            Peltast => "Knight",
            Archer => "Ranger",
            Sowar => "Mage",
            Machine => "Machine",
            Beast => "Beast",
            Cateran => "Bandit",
            Hero => "Hero",
            Monster => "Monster",
            Build => "Door",
            Tower => "Tower",
            _ => $"Type {type}",
        };
}
