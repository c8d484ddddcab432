namespace Qarn.Sim;

/// <summary>Keeps an army in its shape: each member has a fixed offset from an anchor that may advance.</summary>
public sealed class FormationHold
{
    /// <summary>Holds until battle time <see cref="Ms"/>.</summary>
    public const int ForTime = 1;
    public const int Always = 2;

    /// <summary>Holds while at least <see cref="MinUnits"/> soldiers live.</summary>
    public const int UntilFewer = 3;

    /// <summary>Holds until a member swings or casts.</summary>
    public const int UntilContact = 4;

    public static readonly string[] ModeNames =
    [
        "Start in it, then fight freely",
        "Hold it for some seconds",
        "Hold it for ever",
        "Hold it until few are left",
        "Hold it until it meets the enemy",
    ];

    public int Mode = Always;
    public int Ms = 10000;
    public int MinUnits = 5;

    /// <summary>The anchor moves towards the enemy.</summary>
    public bool Advance;
    public Hex Anchor;

    /// <summary>Each member's place relative to the anchor, by fighter id.</summary>
    public readonly Dictionary<int, Hex> Offsets = [];

    /// <summary>The hold has ended for good.</summary>
    public bool Broken;
    public int MovedMs;
    public int NextMoveMs;

    public Hex PlaceOf(int fighterId) => Anchor + Offsets.GetValueOrDefault(fighterId);
}
