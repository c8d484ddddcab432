/*
 * Lets the player plan a wall ring round the capital, then build it, or mend and raise the one
 * that stands. The plan is worked out anew at each refresh from ringRadius and ringLeftOut, while
 * ringGateTurn says where its gates go. The controls change these fields and then call
 * RefreshRingCard, which redraws when RingKeyOf gives a new key or when it is forced to. Orders go
 * out through RingDo; a build is first confirmed in a popup, mending and raising are not.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The wall ring's card: a plan of the ring round the capital, and the ring that stands.
public sealed partial class WorldView
{
    const float RingColumnX = 960;
    const float RingColumnTop = 120;
    const float RingColumnWidth = 620;
    const float RingBuildTop = 790;

    /// <summary>The card rebuilds when one of these crosses a multiple of the step.</summary>
    const int RingStockStep = 50;

    /// <summary>
    /// The key holds each stock divided by RingStockStep in whole numbers: 149 wood counts as 2 and
    /// 150 as 3, so small gains do not rebuild the card. A shortage is followed more finely, as
    /// RingRefusal's text, with the missing amount, is in the key too.
    /// </summary>
    static readonly int[] RingStockSteps = [Res.Wood, Res.Stone, Res.Gold];

    internal readonly WorldCard ringCard = new(CardStyle.Ring);
    internal int ringRadius;

    /// <summary>How many edges the gates are turned by; it is brought within the plan's edges where it is used.</summary>
    internal int ringGateTurn;

    /// <summary>The hills and ponds on the ring's line that are to stay outside the wall.</summary>
    readonly HashSet<int> ringLeftOut = [];

    public bool RingCardOpen => ringCard.IsOpen;

    /// <summary>"1,500 wood, 30 stone", or "nothing".</summary>
    public static string Price(int[] cost) =>
        string.Join(", ", NeedsOf(cost).Select(need => $"{need.Amount:N0} {need.Resource}").DefaultIfEmpty("nothing"));

    public void OpenRingCard()
    {
        // The plan starts from the standing ring's radius and gates, or from radius 1. These
        // fields are set before the card opens because a refresh plans from them.
        var ring = world.RingOf(Me);
        (ringRadius, ringGateTurn) = (ring?.Radius ?? 1, ring?.GateOffset ?? 0);
        ringLeftOut.Clear();
        ringCard.Open(bottomBar, CloseRingCard, () => RefreshRingCard(force: false));
        ringCard.StandsAside = () => AskPopup.IsOpen;
        RefreshRingCard(force: false);
    }

    public void CloseRingCard() => ringCard.Close();

    public void RefreshRingCard(bool force)
    {
        if (!ringCard.BeginRefresh())
            return;
        // Without a stored key the comparison in ClearFor cannot match, so the card is redrawn
        // even if nothing in the key has changed.
        if (force)
            ringCard.Key = null;
        var ring = world.RingOf(Me);
        // The plan comes before the key check because the key contains its price and its refusal,
        // so it is computed even when nothing is redrawn.
        var plan = world.PlanRing(Me, ringRadius, ringLeftOut);
        if (!ringCard.ClearFor(RingKeyOf(ring, plan)))
            return;
        BodyHeading(ringCard, "WALL RING", 590, 460);
        RingMap(60, 120, 860, 790, plan);
        var column = new CardColumn(ringCard.Body, RingColumnX, RingColumnTop, RingColumnWidth);
        if (ring != null)
            StandingRing(column, ring);
        RingRadiusRow(column);
        RingPlanLines(column, plan);
        RingGatesRow(column);
        // The build button has a fixed place, so the lines above, whose number varies, are fitted
        // to end where it begins. Anything added to the column belongs before this call.
        column.ShrinkToEndAt(RingBuildTop);
        string caption = ring != null ? "Build this ring instead" : "Build the ring";
        Gui.Button(ringCard.Body, caption, ButtonStyle.Gold, () => AskToBuildRing(plan), 96, RingColumnWidth)
            .At(RingColumnX, RingBuildTop, RingColumnWidth, 96)
            .RefusedBy(RingRefusal(plan));
    }

    /// <summary>While a ring stands its seconds run on below zero, so the card also rebuilds once a second.</summary>
    string RingKeyOf(WallRing? ring, World.RingPlan plan) =>
        StateKey.Of(
            (ringRadius, ringGateTurn, world.Players[Me].Tiles, RingPrice(plan.Edges.Count, 1), RingRefusal(plan)),
            ringLeftOut,
            ring == null ? null : (ring.Radius, ring.Level, ring.Broken.Count, (ring.ReadyMs - world.TimeMs) / 1000),
            ring == null ? null : RingLine(ring),
            MyRealm is { } realm ? RingStockSteps.Select(res => realm.Amount(res) / RingStockStep) : null
        );

    /// <summary>
    /// Edges and level are separate so that the same price serves a new ring, the broken edges
    /// alone, or a whole ring at its next level.
    /// </summary>
    string RingPrice(int edges, int level) => Price(world.RingCost(Me, edges, level));

    void RingDo(Command c)
    {
        SayOutcome(WorldSession.Do(c), "The wall ring: done", UiTheme.Good);
        // Forced, so that the card is redrawn after the command whatever its outcome.
        RefreshRingCard(force: true);
    }

    void StandingRing(CardColumn column, WallRing ring)
    {
        column.Line(RingLine(ring), 22, 90, ring.Closed ? PackGood : PackWarn);
        var row = column.Row("Standing", 70, spacing: 10);
        int next = ring.Level + 1;
        // A ring with gaps can only be mended; raising is offered once it is closed. Mending is
        // priced by the broken edges at the present level, so 3 broken edges at level 2 cost as
        // much as 3 edges of level 2. Raising is priced for all edges at the next level. A closed
        // ring at the top level gets neither button.
        if (!ring.Closed)
        {
            Button($"Mend ({RingPrice(ring.Broken.Count, ring.Level)})", CommandKind.WallRingMend);
        }
        else if (next <= World.RingTop)
        {
            string raise = $"Raise to level {next} ({RingPrice(ring.Edges.Count, next)})";
            // The button is shown but stays dead until the world counts the ring as standing.
            Button(raise, CommandKind.WallRingUp).Interactable = world.Standing(ring);
            column.Line(RingStrengthLine(next), 20, 30, UiTheme.You);
        }
        string replacing =
            ringRadius == ring.Radius
                ? "Plan a bigger ring below: the old one comes down, half its price back."
                : $"A new ring of radius {ringRadius} replaces this one (half its price back).";
        column.Line(replacing, 22, 60, GuiPack.InkSoft);

        UiButton Button(string caption, CommandKind kind) =>
            Gui.Button(row, caption, ButtonStyle.Go, () => RingDo(new Command(kind, player: 0)), 66, RingColumnWidth);
    }

    static string RingStrengthLine(int level)
    {
        // Levels count from 1 and the table from 0, so level 1 reads entry 0.
        int blows = World.GateHp[level - 1];
        return $"Level {level}: gate {blows} blows (wall {World.WallTimes * blows}), {World.ArchersAt(level)} archers, "
            + $"{World.GuardsAt(level)} guards at each gate";
    }

    void RingRadiusRow(CardColumn column)
    {
        var row = RingControlRow(column, "Radius");
        RingPlanButton(row, "-", 80, () => Widen(-1));
        Ui.Size(Gui.Text(row, $"{ringRadius}", 40, GuiPack.Ink, Align.Center, numbers: true), 80, 70);
        RingPlanButton(row, "+", 80, () => Widen(1));

        void Widen(int by)
        {
            ringRadius = Math.Clamp(ringRadius + by, 1, World.MaxRingRadius);
            // The plots left out lay on the line of the old radius, so they mean nothing for the
            // new one.
            ringLeftOut.Clear();
        }
    }

    void RingPlanLines(CardColumn column, World.RingPlan plan)
    {
        var (edges, blocked) = (plan.Edges.Count, plan.Blocked.Count);
        column.Line($"{plan.Inside.Count} plots inside, {edges} edges of wall, 4 gates.", 24, 34);
        column.Line($"Costs {RingPrice(edges, 1)}, built in {world.RingSeconds(Me, edges, 1)} s, all at once.", 24, 34);
        // Blocked plots only bring a notice here. Whether the plan can be built rests on plan.Why,
        // which RingRefusal reads as well.
        if (blocked > 0)
        {
            string obstacles =
                $"{blocked} hill{Plural(blocked)} or pond{Plural(blocked)} on its line (brown): tap one on the map to "
                + "wall round its inside instead of its outside (grey: left out).";
            column.Line(obstacles, 22, 90, PackWarn);
        }
        if (plan.Why != null)
            column.Line(plan.Why, 24, 60, UiTheme.Bad);
    }

    void RingGatesRow(CardColumn column)
    {
        const string Advice =
            "The four gold marks are the gates: the ways in for friend and foe, with guards. Turn them to face your roads.";
        var row = RingControlRow(column, "Gates");
        // The count may go below zero or past the last edge; AskToBuildRing wraps it for the
        // command.
        RingPlanButton(row, "Turn left", 200, () => ringGateTurn--);
        RingPlanButton(row, "Turn right", 200, () => ringGateTurn++);
        column.Line(Advice, 22, 60, GuiPack.InkSoft);
    }

    static RectNode RingControlRow(CardColumn column, string title)
    {
        var row = column.Row(title, 80, spacing: 12);
        Ui.Size(Gui.Text(row, title, 30, GuiPack.InkWarm), 140, 70);
        return row;
    }

    void RingPlanButton(RectNode row, string caption, float width, Action change) =>
        Gui.Button(row, caption, ButtonStyle.Secondary, change + (() => RefreshRingCard(force: true)), 70, width);

    /// <summary>It asks for the plan's full price, though the world gives half of an old ring's back.</summary>
    string? RingRefusal(World.RingPlan plan)
    {
        // A fault in the plan is named before a missing realm, and both before any shortage. Null
        // means that the ring can be built.
        if (plan.Why != null || MyRealm is not { } realm)
            return plan.Why ?? "no realm";
        // The place in the cost array is the resource. Only the first shortage is reported: with
        // 150 stone against a need of 200 it reads "needs 50 more stone".
        foreach (var (res, needed) in world.RingCost(Me, plan.Edges.Count, 1).Index())
        {
            if (realm.Amount(res) < needed)
                return $"needs {needed - realm.Amount(res)} more {Res.Names[res].ToLowerInvariant()}";
        }
        return null;
    }

    void AskToBuildRing(World.RingPlan plan)
    {
        int edges = plan.Edges.Count;
        // C# keeps the sign of a remainder, hence the added edges: with 24 edges a turn of -1
        // becomes 23 and one of 25 becomes 1. The plan must have at least one edge.
        int turn = (ringGateTurn % edges + edges) % edges;
        // The command is fixed before the popup opens, so what is sent is what the popup
        // describes. The plots left out travel as text: 12 and 40 become "12,40".
        var build = new Command(CommandKind.WallRing, player: 0, ringRadius, turn, s: string.Join(',', ringLeftOut));
        string old = world.RingOf(Me) != null ? " Your old ring comes down, half its price back." : "";
        AskPopup.Show(
            "Build the wall ring",
            $"A ring of radius {ringRadius}: {edges} edges of wall with 4 gates, for {RingPrice(edges, 1)}.{old}"
                + " It counts once it is built.",
            "Build it",
            () => RingDo(build)
        );
    }
}
