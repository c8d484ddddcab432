namespace Qarn.Sim;

/// <summary>Merchants on the road between two capitals, with a trade or a gift.</summary>
public sealed class Transit
{
    public const byte TradeKind = 0;
    public const byte GiftKind = 1;

    public byte Kind;
    public int Id;
    public int Owner;
    public int To;
    public int FromCell;
    public int ToCell;
    public int Merchants;

    /// <summary>0 on the way out, 1 on the way home.</summary>
    public byte Leg;
    public int GoodsType;
    public int GoodsCount;
    public int BackType;
    public int BackCount;
    public int ElapsedMs;
    public int NeedMs;

    /// <summary>How far into the leg robbers strike, or -1 for never.</summary>
    public int RobAtMs = -1;
    public int RobCamp = -1;

    /// <summary>The per cent of the goods that they take.</summary>
    public int RobShare;

    /// <summary>It waits while the sender's city is under attack.</summary>
    public bool Paused;

    /// <summary>How much of the leg is done, from 0 to 1. For display only.</summary>
    public float Progress => NeedMs < 1 ? 1 : Math.Min(1, (float)ElapsedMs / NeedMs);
}
