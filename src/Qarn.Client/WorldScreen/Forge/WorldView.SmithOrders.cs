/*
 * Turns what can be done with a blueprint slot into a list of orders, each with its caption, look,
 * refusal, cost and action. SmithOrders chooses the list by the kind of slot, and
 * SmithOrderButtons lays it out from left to right. The page's key calls SmithOrders as well, for
 * the refusals, so building an order must change nothing. Pressing runs the action from Sends,
 * except for a gem, which asks first.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The work that can be ordered from a row of the Forge page, each a button.
public sealed partial class WorldView
{
    /// <summary>As many as fit to the left of the row's own button.</summary>
    const int MostMergeOrders = 4;

    /// <summary>
    /// A null Refusal means that the world allows the order. A null Cost means that the button is
    /// given no price, only the refusal.
    /// </summary>
    sealed record SmithOrder(string Caption, string Piece, float Width, string? Refusal, int[]? Cost, Action Press);

    static string MergeCaption(int which, string weapon) => $"Merge {which + 1}: {weapon}";

    static void SmithOrderButtons(
        RectNode row,
        SmithOrder[] orders,
        float x,
        float y,
        float height,
        float smallest,
        float largest
    )
    {
        foreach (var order in orders)
        {
            PieceButton(row, order.Piece, order.Caption, order.Press, smallest, largest)
                .At(x, y, order.Width, height)
                .RefusedBy(order.Refusal, order.Cost);
            // Each button starts 6 after the last: from x 850, widths of 170 and 70 put the next
            // two at 1026 and 1102.
            x += order.Width + 6;
        }
    }

    SmithOrder[] SmithOrders(Realm realm, int slot)
    {
        // The restudy and reroll buttons and four merges of 200, from x 76, end at 1216, left of
        // the row's Forge button at 1340. A fifth merge would end at 1422 and cover it.
        if (World.IsExclusiveSlot(slot))
            return
            [
                RestudyOrder(realm, slot, 160, World.ExclusiveRestudyCost),
                RerollOrder(slot),
                .. MergeOrders(realm, slot).Take(MostMergeOrders),
            ];
        if (world.BlueprintIn(Me, slot) is not { } blueprint)
            return [];
        return
        [
            RestudyOrder(realm, slot, 170, step => Items.RestudyCost(blueprint, step)),
            PiecesOrder(slot, count: 1, YellowPiece, blueprint.Cost),
            PiecesOrder(slot, count: 5, GreenPiece, cost: null),
            GemOrder(slot, blueprint, Items.Diamond, BluePiece),
            GemOrder(slot, blueprint, Items.Emerald, GreenPiece),
        ];
    }

    /// <summary>
    /// Nothing is sent until the returned action runs. What b and c mean depends on the command: a
    /// count and a gem for Forge, the source slot and the merge's number for Merge.
    /// </summary>
    Action Sends(CommandKind kind, int slot, int b = 0, int c = 0) => () => ForgeOutcome(SendCommand(kind, slot, b, c));

    SmithOrder RestudyOrder(Realm realm, int slot, float width, Func<int, int[]> costOfStep)
    {
        // The step counts from 0 and the caption from 1, so step 2 reads "Restudy 3". At the last
        // study costOfStep is not called, since there is no further step to price.
        int step = World.StudyQueued(realm, slot);
        var (caption, cost) =
            step < Items.MaxStudy ? ($"Restudy {step + 1}/{Items.MaxStudy}", costOfStep(step)) : ("Studied", null);
        return new(caption, BluePiece, width, world.CanRestudy(Me, slot), cost, Sends(CommandKind.Restudy, slot));
    }

    SmithOrder PiecesOrder(int slot, int count, string piece, int[]? cost)
    {
        // The check is made for the whole count, so +5 can be refused while +1 is allowed.
        string? refusal = world.CanForgePiece(Me, slot, count, Items.NoGem);
        return new($"+{count}", piece, 70, refusal, cost, Sends(CommandKind.Forge, slot, count));
    }

    SmithOrder GemOrder(int slot, Items.Blueprint blueprint, int gem, string piece)
    {
        string name = Items.GemNames[gem];
        return new($"+1 {name}", piece, 170, world.CanForgePiece(Me, slot, 1, gem), blueprint.Cost, Ask);

        // Only the popup's Forge button sends the command. The stats it quotes are those at full
        // study with this gem, not at the slot's present study.
        void Ask()
        {
            string effect =
                gem == Items.Diamond
                    ? "A Diamond raises its defensive stats x1.2"
                    : "An Emerald raises its offensive stats x1.3";
            AskPopup.Show(
                $"Forge with {Article(name)} {name}?",
                $"<b>{name} {blueprint.Name}</b>: {BlueprintStats(blueprint, Items.MaxStudy, gem, ranges: false)}.\n\n"
                    + $"{effect}. A gem piece never breaks, needs no repair and comes back to the armoury 10 minutes "
                    + "after its unit falls.",
                "Forge",
                Sends(CommandKind.Forge, slot, b: 1, gem)
            );
            RebuildForgeCard();
        }
    }

    SmithOrder RerollOrder(int slot) =>
        new(
            "Reroll extra",
            YellowPiece,
            150,
            world.CanReroll(Me, slot),
            World.RerollCost,
            Sends(CommandKind.Reroll, slot)
        );

    /// <summary>Every picked weapon for the first merge, then every one for the second.</summary>
    IEnumerable<SmithOrder> MergeOrders(Realm realm, int slot)
    {
        // The orders are made one at a time as they are asked for, so when the caller takes four,
        // CanMerge is not run for the rest.
        for (int which = 0; which < 2; which++)
        {
            foreach (int source in PickedSlots(realm))
            {
                if (world.BlueprintIn(Me, source) is not { Kind: Items.Weapon } weapon)
                    continue;
                string? refusal = world.CanMerge(Me, slot, source, which);
                // The number is passed as an argument, so each action keeps its own. A lambda that
                // captured the loop's variable would see its later value.
                var merge = Sends(CommandKind.Merge, slot, source, which);
                yield return new(MergeCaption(which, weapon.Name), GreenPiece, 200, refusal, null, merge);
            }
        }
    }
}
