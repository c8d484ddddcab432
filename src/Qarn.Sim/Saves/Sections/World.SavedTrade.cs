/*
 * Saves and loads the market's orders, the caravans on their way, the next trade id and two nature
 * counters for each realm. Orders and caravans are counted lists whose readers mirror their
 * writers field by field. The counters are matched to realms by place in Realms, so the realms
 * must be loaded before this section.
 */
namespace Qarn.Sim;

// The saved market and caravans.
public sealed partial class World
{
    void WriteTrade(BinaryWriter writer)
    {
        writer.Write(nextTradeId);
        writer.WriteList(Orders, WriteOrder);
        writer.WriteList(Transits, WriteTransit);
        // An absent realm still writes two zeros, to keep the places level. Realms of A, null, B
        // gives a count of 3 and then A's pair, 0 and 0, and B's pair.
        writer.WriteList(Realms, static (to, realm) => to.WriteEach(realm?.NatureDay ?? 0, realm?.NatureUses ?? 0));
    }

    void ReadTrade(SaveReader reader)
    {
        nextTradeId = reader.ReadInt32();
        Orders.AddRange(reader.ReadList(1, ReadOrder));
        Transits.AddRange(reader.ReadList(1, ReadTransit));
        foreach (Realm realm in reader.ReadPositions(Realms))
        {
            realm.NatureDay = reader.ReadInt32();
            realm.NatureUses = reader.ReadInt32();
        }
    }

    /// <summary>
    /// Scope is left out here because it came in version 32; WriteForge saves it in a section of
    /// its own.
    /// </summary>
    static void WriteOrder(BinaryWriter writer, TradeOrder order)
    {
        writer.WriteEach(order.Id, order.Seller, order.SellType, order.SellCount);
        writer.WriteEach(order.BuyType, order.BuyCount, order.Merchants);
        writer.Write(order.PostedMs);
        writer.Write(order.ExpireMs);
    }

    /// <summary>
    /// The initialisers run in the order written, which is the byte order. Moving one would shift
    /// the fields after it without any error at that point.
    /// </summary>
    static TradeOrder ReadOrder(BinaryReader reader) =>
        new()
        {
            Id = reader.ReadInt32(),
            Seller = reader.ReadInt32(),
            SellType = reader.ReadInt32(),
            SellCount = reader.ReadInt32(),
            BuyType = reader.ReadInt32(),
            BuyCount = reader.ReadInt32(),
            Merchants = reader.ReadInt32(),
            PostedMs = ReadTime(reader),
            ExpireMs = ReadTime(reader),
        };

    static void WriteTransit(BinaryWriter writer, Transit transit)
    {
        writer.WriteEach(transit.Id, transit.Owner, transit.To, transit.FromCell, transit.ToCell, transit.Merchants);
        writer.Write(transit.Kind);
        writer.Write(transit.Leg);
        writer.WriteEach(transit.GoodsType, transit.GoodsCount, transit.BackType, transit.BackCount);
        // These times are 32-bit in each version, so ReadTransit takes them with ReadInt32 and not
        // with ReadTime.
        writer.WriteEach(transit.ElapsedMs, transit.NeedMs, transit.RobAtMs, transit.RobCamp, transit.RobShare);
        writer.Write(transit.Paused);
    }

    static Transit ReadTransit(BinaryReader reader) =>
        new()
        {
            Id = reader.ReadInt32(),
            Owner = reader.ReadInt32(),
            To = reader.ReadInt32(),
            FromCell = reader.ReadInt32(),
            ToCell = reader.ReadInt32(),
            Merchants = reader.ReadInt32(),
            Kind = reader.ReadByte(),
            Leg = reader.ReadByte(),
            GoodsType = reader.ReadInt32(),
            GoodsCount = reader.ReadInt32(),
            BackType = reader.ReadInt32(),
            BackCount = reader.ReadInt32(),
            ElapsedMs = reader.ReadInt32(),
            NeedMs = reader.ReadInt32(),
            RobAtMs = reader.ReadInt32(),
            RobCamp = reader.ReadInt32(),
            RobShare = reader.ReadInt32(),
            Paused = reader.ReadBoolean(),
        };
}
