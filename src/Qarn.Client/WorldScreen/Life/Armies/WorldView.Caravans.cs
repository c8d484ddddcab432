/*
 * Draws each transit of goods as a cart, plus a trader on foot who joins the crowd, in two
 * separate passes over the same list. Both passes take the cart's point from TraderAt and ask
 * TraderShown about that point, not the trader's, so the same rule hides cart and trader. No
 * position is stored: it is worked out afresh from the transit's elapsed time.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Goods and gifts on their way: a cart in its owner's colour, with a trader walking ahead of it.
public sealed partial class WorldView
{
    const float CartScale = 0.5f * VardleScale;
    const float TraderLead = 0.26f;

    static readonly ColouredProp CartProp = new("cart_merchant_{0}_accent");

    CrowdLibrary.Look? traderLook;

    internal Vector3 TraderAt(Transit transit, out float yaw)
    {
        var (from, to) = (Pos(transit.FromCell), Pos(transit.ToCell));
        float travelledMs = transit.Paused ? transit.ElapsedMs : Drawn(transit.ElapsedMs);
        yaw = (to - from).Heading();
        // A transit of 60000 ms that has run 15000 stands a quarter of the way along. A need below
        // 1 ms counts as arrived, which avoids dividing by zero, and the clamp holds a late cart
        // at its goal.
        return OnGround(Vector3.Lerp(from, to, transit.NeedMs < 1 ? 1 : Scalar.Clamp01(travelledMs / transit.NeedMs)));
    }

    /// <summary>
    /// The viewer's own and incoming transits show anywhere; others need a seen cell under the
    /// cart, and a point with no cell hides them.
    /// </summary>
    internal bool TraderShown(Transit transit, Vector3 at) =>
        transit.Owner == Me || transit.To == Me || (CellAtPoint(at) is >= 0 and var cell && SeesCell(cell));

    void DrawTraderCarts()
    {
        foreach (var transit in world.Transits)
        {
            var at = TraderAt(transit, out float yaw);
            if (!TraderShown(transit, at))
                continue;
            at = Hopping(Walker.Cart, transit.Id, at);
            if (!transit.Paused)
                at.Y += MathF.Abs(MathF.Sin(6 * GameTime.Now + transit.Id)) * 0.015f;
            ArmyPiece(CartProp.Of(transit.Owner), Mat4.Trs(at, Rotation.Yaw(yaw), CartScale));
        }
    }

    void DrawTraderFolk()
    {
        foreach (var transit in world.Transits)
        {
            var cart = TraderAt(transit, out float yaw);
            if (!TraderShown(transit, cart) || (traderLook ??= crowdLibrary?.Get(Trades.Trader)) is not { } look)
                continue;
            var at = Hopping(Walker.Trader, transit.Id, cart + Ahead(yaw) * TraderLead);
            var clip = look.Get(transit.Paused ? SoldierLooks.Idle : SoldierLooks.Walk);
            worldCrowd.AddFar(
                look,
                Stood(look, at, yaw, FolkHeight),
                look.Row(clip, GameTime.Now + transit.Id * 0.37f)
            );
        }
    }
}
