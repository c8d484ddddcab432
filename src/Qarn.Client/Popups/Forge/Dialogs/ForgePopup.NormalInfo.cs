/*
 * Shows a slot's blueprint in a modal with a fixed left column and two tabs. OpenInfo sends
 * exclusive slots to ExInfo and the others to NormalInfo, whose DrawPage looks up the realm and
 * blueprint on each draw. Both tabs turn a study count into stat values through Value; the first
 * also adds queued restudies to find the next one to offer. RestudyPrice serves the offer and the
 * table alike, and its step is the study count before the restudy is done.
 */
using Qarn.Sim;

namespace Qarn.Client;

// A blueprint's page: its stats now, with the next restudy, and its stats at every step.
public static partial class ForgePopup
{
    const string InfoTabKey = "infoTab";

    public static void OpenInfo(Popup p, int slot)
    {
        if (World.IsExclusiveSlot(slot))
            ExInfo(p, slot);
        else
            NormalInfo(p, slot);
    }

    public static void NormalInfo(Popup p, int slot)
    {
        const float Width = 1200;
        // The page opens on the current stats, whichever tab was viewed last. The title below is
        // worked out once here, whereas the page body looks the blueprint up again when drawn.
        p.State[InfoTabKey] = 0;
        p.Modal(Width, 800, 160, Pk.W.BlueprintIn(Pk.Me, slot)?.Name ?? "Blueprint", DrawPage);

        void DrawPage(RectNode box)
        {
            if (Mine is not { } realm || ItemIn(realm, slot).Blueprint is not { } blueprint)
                return;
            Pk.CloseButton(p, box, Width);
            DrawBlueprintColumn(box, realm, blueprint);
            if (Tabs(p, box, InfoTabKey, "Current stats", "Min - Max") == 0)
                DrawCurrentStats(p, box, realm, slot, blueprint);
            else
                DrawSteps(box, blueprint, realm.SmithSlots[slot].Study);
        }
    }

    static void DrawBlueprintColumn(RectNode box, Realm realm, Items.Blueprint blueprint)
    {
        var item = Item.Of(blueprint);
        int stored = WorldView.StoreOf(realm, blueprint.Id);
        item.Draw(new ItemTile(box, 40, 150, 220), inset: 6);
        DrawColumnLine(box, item.KindAndTier, 380, Pk.Soft);
        DrawColumnLine(box, "Any unit or job", 410, Pk.Green);
        DrawColumnLine(box, $"In the armoury: {stored}", 444, Pk.Ink);
    }

    static void DrawColumnLine(RectNode box, string words, float y, Color colour) =>
        Pk.Text(box, words, 40, y, 220, 30, 22, colour, Align.Center);

    static void DrawCurrentStats(Popup popup, RectNode box, Realm realm, int slot, Items.Blueprint blueprint)
    {
        int study = realm.SmithSlots[slot].Study;
        // Queued restudies have not raised the stats yet, so they are shown beside the count and
        // left out of the values and bars drawn below.
        int queued = Pending(realm, slot, ForgeJob.Restudy);
        string waiting = queued > 0 ? " " + Pk.C(Pk.BLUE, $"·  {queued} in the queue") : "";
        Pk.Text(box, $"Restudied <b>{study} / {Items.MaxStudy}</b>{waiting}", 300, 150, 520, 44, 30);
        Stars(box, study, 940, 146, 48, gap: 4);
        foreach (var (row, range) in blueprint.Stats.Index())
            DrawStat(box, range, study, 230 + 130 * row);
        // Queued restudies count towards the limit, so no more are offered than can be used. With
        // a limit of 8, study 5 and 2 queued offers the eighth restudy; study 6 and 2 queued
        // offers none and says the last ones are waiting.
        if (study + queued < Items.MaxStudy)
        {
            DrawNextRestudy(popup, box, slot, blueprint, study + queued);
            return;
        }
        string how = study == Items.MaxStudy ? "restudied 8 / 8" : "the last restudies are in the queue";
        Pk.Text(box, "<b>Top stats</b>  ·  " + how, 300, 670, 700, 70, 30, Pk.Green);
    }

    static void DrawStat(RectNode box, Items.StatRange range, int study, float y)
    {
        Pk.Piece(box, Pk.Beige, 300, y, 860, 116);
        Pk.Text(box, StatName(range.Stat), 330, y + 10, 400, 40, 30);
        Pk.Text(box, Value(range, study), 840, y + 6, 300, 50, 44, Pk.Green, Align.Right, numbers: true);
        // The cast keeps the fraction: study 3 of 8 fills 0.375 of the bar, where whole-number
        // division would give 0 for every step below the top.
        Pk.Bar(box, "Slider_01_Green", 330, y + 62, 800, 18, (float)study / Items.MaxStudy, null);
        Pk.Text(box, "min " + Value(range, 0), 330, y + 84, 300, 26, 19, Pk.Soft);
        Pk.Text(box, "max " + Value(range, Items.MaxStudy), 840, y + 84, 300, 26, 19, Pk.Soft, Align.Right);
    }

    /// <summary>
    /// Here step counts restudies done plus queued, so the one on offer is step + 1, and its gains
    /// are the values at step + 1. The price is still looked up with step itself.
    /// </summary>
    static void DrawNextRestudy(Popup popup, RectNode box, int slot, Items.Blueprint blueprint, int step)
    {
        const string Tip =
            "Raises every stat one step when done (it goes in the forge's queue); 8 restudies reach the top";
        string gains = string.Join(
            Pk.Dot,
            blueprint.Stats.Select(range => $"{StatName(range.Stat)} to {Value(range, step + 1)}")
        );
        Pk.Text(box, $"Restudy {step + 1} / 8: {gains}", 300, 660, 560, 44, 24, wrap: true);
        RestudyPrice(blueprint, step, Mine).Draw(box, 300, 708, 560, 34, 22, Align.Left);
        // Null means the restudy is allowed, and the button then carries the general tip;
        // otherwise the reason is passed without the tip.
        string? why = Pk.W.CanRestudy(Pk.Me, slot);
        Pk.ActionButton(box, "Button_02_Green", "Restudy", 880, 670, 280, 76, Send, why, why == null ? Tip : null);

        void Send() => Restudy(popup, slot, step, blueprint.Name);
    }

    /// <summary>
    /// The command carries the slot but not the step, so step affects the wording of the message
    /// and nothing else.
    /// </summary>
    static void Restudy(Popup popup, int slot, int step, string name) =>
        popup.Do(new Command(CommandKind.Restudy, Pk.Me, slot), $"Restudy {step + 1} / 8 queued: {name}");

    /// <summary>
    /// Step 0 prices the first restudy, step 7 the eighth. ForgeTime adjusts the base seconds for
    /// this player, and the product with 1000L is in milliseconds, computed as a long. The steps
    /// table passes null for the holdings, while the restudy offer passes the player's realm.
    /// </summary>
    static CostRow RestudyPrice(Items.Blueprint blueprint, int step, Realm? have) =>
        new(
            null,
            Items.RestudyCost(blueprint, step),
            have,
            Pk.W.ForgeTime(Pk.Me, Items.RestudySeconds(blueprint, step)) * 1000L
        );

    static void DrawSteps(RectNode box, Items.Blueprint blueprint, int study)
    {
        // The stat columns share the 360 units between x 500 and the cost column at 860: two stats
        // get 180 each, at 500 and 680.
        float width = 360f / blueprint.Stats.Length;
        Pk.Text(box, "<b>Step</b>", 310, 150, 190, 40, 22);
        foreach (var (column, range) in blueprint.Stats.Index())
            Pk.Text(
                box,
                $"<b>{StatName(range.Stat)}</b> {Range(range)}",
                500 + width * column,
                150,
                width - 8,
                40,
                20,
                align: Align.Center,
                wrap: true
            );
        Pk.Text(box, "<b>Restudy cost and time</b>", 860, 150, 300, 40, 20, align: Align.Center);
        // The bound is inclusive because step 0, the blueprint as unlocked, has a row too: a limit
        // of 8 gives nine rows.
        for (int step = 0; step <= Items.MaxStudy; step++)
            DrawStep(box, blueprint, step, study, width);
    }

    static void DrawStep(RectNode box, Items.Blueprint blueprint, int step, int study, float width)
    {
        float y = 196 + 58 * step;
        string label = step == 0 ? "Unlocked" : $"Restudy {step}";
        if (step == study)
        {
            Pk.Piece(box, Pk.Beige, 300, y - 2, 860, 56);
            label += "  " + Pk.C(Pk.BLUE, "<b>NOW</b>");
        }
        // Steps already passed are muted; the current step and those still ahead keep the full
        // colours.
        var (labelColour, valueColour) = step < study ? (Pk.Soft, Pk.Soft) : (Pk.Ink, Pk.Green);
        Pk.Text(box, label, 310, y, 190, 52, 22, labelColour);
        foreach (var (column, range) in blueprint.Stats.Index())
            Pk.Text(
                box,
                Value(range, step),
                500 + width * column,
                y,
                width - 8,
                52,
                24,
                valueColour,
                Align.Center,
                numbers: true
            );
        // Row n shows what it takes to reach step n, which is priced from step n - 1: the row for
        // Restudy 1 uses step 0. The unlocked row has no restudy behind it, so it gets a dash.
        if (step == 0)
            Pk.Text(box, "-", 860, y, 300, 52, 22, Pk.Soft, Align.Center);
        else
            RestudyPrice(blueprint, step - 1, have: null).Draw(box, 860, y + 10, 300, 32, 17, Align.Center);
    }
}
