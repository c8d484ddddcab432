/*
 * Draws the world's decrees and one row for each policy slot. RefreshDuty is the way in for
 * redrawing: it sums up the visible state as a string in DutyState and rebuilds the rows only when
 * ClearFor accepts that string. DrawPolicySlot then chooses between an enacted policy, a choice of
 * candidates and a waiting text. The candidates share dutyConfirm, the key of a first tap, which
 * is why it is part of the state string and is reset on opening.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The admin duty card: the world's decrees, and the realm's five policy slots.
public sealed partial class WorldView
{
    const float DutyRowWidth = 1536;

    readonly WorldCard dutyCard = new(CardStyle.Duty);

    public bool DutyOpen => dutyCard.IsOpen;

    public void OpenDuty()
    {
        if (WorldSession.World?.RealmOf(Pk.Me) == null || DutyOpen)
            return;
        CloseRealm();
        dutyCard.Open(bottomBar, CloseDuty, RefreshDuty);
        dutyCard.AddHeading("Admin Duty");
        Gui.Text(dutyCard.Box, "Lasting orders for the realm", 52, GuiPack.Ink, Align.Center)
            .At(0, 96, CardStyle.Duty.Width, 66);
        // Forgets a first tap left from an earlier visit, so that one tap cannot enact a policy on
        // a newly opened card.
        dutyConfirm = 0;
        RefreshDuty();
    }

    public void CloseDuty() => dutyCard.Close();

    public void RefreshDuty()
    {
        if (!dutyCard.BeginRefresh())
            return;
        if (WorldSession.World?.PoliciesOf(Pk.Me) is not { } policies)
        {
            CloseDuty();
            return;
        }
        // If the state is unchanged the rows stay as they are, together with their buttons.
        if (!dutyCard.ClearFor(DutyState(policies)))
            return;
        Gui.Text(dutyCard.Body, DecreesLine(), 26, GuiPack.InkWarm).At(52, 168, DutyRowWidth, 70);
        foreach (var (index, slot) in policies.Slots.Index())
            DrawPolicySlot(index, slot);
    }

    /// <summary>
    /// Whatever can change a row has to be in this string, or the card will go on showing the old
    /// row. An open slot with no policy, picks 3, 7 and 9 and one reset adds "o0:3,7,9:1|".
    /// </summary>
    string DutyState(RealmPolicies policies)
    {
        var slots = policies.Slots.Select(
            (slot, index) =>
                $"{(Pk.W.SlotOpen(Pk.Me, index) ? "o" : "x")}{slot.Id}:{string.Join(",", slot.Picks)}:{slot.Resets}|"
        );
        // Whether a need is met changes the warnings on the rows without touching the slots, so
        // each policy with a need adds its own digit.
        var needs = Policies
            .All.Where(policy => policy.Need != PolicyNeed.None)
            .Select(policy => Pk.W.NeedMet(Pk.Me, policy.Need) ? "1" : "0");
        return $"{string.Concat(slots)}{string.Join(",", Pk.W.Decrees)}|{dutyConfirm}{string.Concat(needs)}";
    }

    static string DecreesLine()
    {
        var decrees = Pk.W.Decrees;
        string when = Pk.W.Mode != 0 ? "one at the start and each quarter of the match" : "a new one each game day";
        // A decree whose id has no policy definition is listed by its number.
        string names =
            decrees.Count == 0
                ? "none yet"
                : string.Join(",  ", decrees.Select(id => Policies.Get(id)?.Name ?? $"{id}"));
        return $"<b>World Decrees</b> <size=22>({when}; each raises that policy a rank for everyone)</size>\n{names}";
    }

    /// <summary>
    /// Id 0 marks a slot with no policy yet. Candidates appear only in the slot that NextSlot
    /// names, so slots are filled in the world's order.
    /// </summary>
    void DrawPolicySlot(int index, PolicySlot slot)
    {
        var row = Gui.Block(dutyCard.Body, slot.Id != 0 ? GuiPack.Cream : GuiPack.SandDark, $"Slot {index + 1}");
        // Rows are 128 high at steps of 140, which leaves 12 between them; the fifth begins at
        // 808.
        row.At(52, 248 + 140 * index, DutyRowWidth, 128);
        Gui.Text(row, $"{index + 1}", 56, GuiPack.Orange, Align.Center).At(0, 24, 90, 80);
        if (slot.Id != 0)
            Enacted(row, slot.Id, DutyRowWidth);
        else if (index == Pk.W.NextSlot(Pk.Me) && slot.Picks.Length > 0)
            Dealt(row, index, slot, DutyRowWidth);
        else
        {
            // An open slot that gets here is waiting for its turn, while a closed one says when it
            // opens.
            string wait = Pk.W.SlotOpen(Pk.Me, index) ? "Enact the policy before it first" : Pk.W.SlotOpensAt(index);
            Gui.Text(row, wait, 30, GuiPack.InkSoft).At(110, 40, 1396, 50);
        }
    }

    /// <summary>
    /// Lists the value of every rank with the current one in bold. An id without a definition
    /// leaves only the slot's number on the row.
    /// </summary>
    static void Enacted(RectNode row, int id, float w)
    {
        if (Policies.Get(id) is not { } policy)
            return;
        int rank = Pk.W.PolicyRank(Pk.Me, id);
        // Ranks count from 1 and the list from 0, so rank 2 of 5 / 10 / 15 marks the 10.
        var values = policy.Values.Select(
            (value, index) => index + 1 == rank ? Good(true, $"<b>{value}</b>") : $"{value}"
        );
        string ranks = Ui.Rich($"rank {rank}: {string.Join(" / ", values)}", GuiPack.InkSoft);
        string lack = UnmetNeed(policy) is { } need ? "  " + Good(false, need + ": no effect until then") : "";
        Gui.Text(row, $"{policy.Name}  <size=24>{ranks}</size>", 36, GuiPack.Ink).At(110, 12, w - 140, 50);
        Gui.Text(row, policy.Describe(rank) + lack, 26, GuiPack.InkWarm).At(110, 62, w - 140, 60).AutoSize(18, 26);
    }

    /// <summary>
    /// Null when the need is met; callers add the text only when there is one.
    /// </summary>
    static string? UnmetNeed(PolicyDef policy) =>
        Pk.W.NeedMet(Pk.Me, policy.Need) ? null : "Needs " + Policies.NeedText(policy.Need);
}
