namespace Qarn.Sim;

/// <summary>A market listing. A goods type is a resource, 50 for horses, or above 1000 for a forged piece.</summary>
public sealed class TradeOrder
{
    public int Id;
    public int Seller;
    public int SellType;
    public int SellCount;
    public int BuyType;
    public int BuyCount;

    /// <summary>How many of the seller's merchants it ties up.</summary>
    public int Merchants;
    public long PostedMs;
    public long ExpireMs;

    /// <summary>1 when only the seller's allies may buy, 0 when anyone may.</summary>
    public int Scope;
}
