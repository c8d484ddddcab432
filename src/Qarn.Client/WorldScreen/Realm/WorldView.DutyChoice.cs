/*
 * Offers the candidates for a slot, to be enacted by two taps on the same one or exchanged for new
 * ones. The first tap stores the candidate's key in dutyConfirm and the redraw marks it; the
 * second finds the same key and sends the command. Each handler ends in RefreshDuty, which redraws
 * because the key is part of DutyState.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The candidates for the next policy slot: enacted for good by two taps, or dealt again.
public sealed partial class WorldView
{
    const int ConfirmKeyPerSlot = 10000;

    static readonly Color ConfirmingFill = new(1, 0.93f, 0.7f);
    static readonly Color ConfirmingInk = UiTheme.Hex("C0392B");

    /// <summary>The key of the candidate that waits for its second tap, or 0.</summary>
    int dutyConfirm;

    /// <summary>
    /// Joins slot and policy in one number, so slot index 2 with policy 15 gives 20015. Keys stay
    /// distinct only while policy ids are below ConfirmKeyPerSlot, and an id of 0 in the first slot
    /// would look like no key.
    /// </summary>
    static int ConfirmKey(int slot, PolicyDef policy) => policy.Id + ConfirmKeyPerSlot * slot;

    void Dealt(RectNode row, int slot, PolicySlot sl, float w)
    {
        foreach (var (place, id) in sl.Picks.Index())
        {
            // Blocks are 380 wide at steps of 394. On a row of 1536 a third one ends at 1268,
            // before the reset button at 1300.
            if (Policies.Get(id) is { } policy)
                DrawPolicyCandidate(row, slot, policy, x: 100 + 394 * place);
        }
        bool paid = Pk.W.ResetIsPaid(Pk.Me, slot);
        var piece = Gui.TopLeft(Gui.Spawn("Button_02_Yellow", row), w - 236, 16, 220, 96);
        Gui.SetText(piece, paid ? $"Reset\n{Policies.ResetCoins} Coins" : "Free Reset")?.AutoSize(18, 30);
        var reset = Gui.Pressable(piece, () => DealPoliciesAgain(slot));
        // The coin check needs a known account, so without one the button stays enabled and the
        // press itself brings the answer.
        if (paid && WorldSession.Online && NetClient.Instance?.Mine is { } account)
            Enable(reset, account.Coins >= Policies.ResetCoins, $"needs {Policies.ResetCoins} Coins");
    }

    void DrawPolicyCandidate(RectNode row, int slot, PolicyDef policy, float x)
    {
        bool confirming = dutyConfirm == ConfirmKey(slot, policy);
        string lack = UnmetNeed(policy) is { } need ? "\n" + Good(false, need) : "";
        // Shows the effect at rank 1. While confirming, the description gets 50 instead of 72 in
        // height to make room for the prompt below it.
        var block = Gui.Block(row, confirming ? ConfirmingFill : GuiPack.Cream, policy.Name).At(x, 8, 380, 112);
        Gui.Text(block, policy.Name, 26, GuiPack.Ink).At(12, 4, 356, 32);
        Gui.Text(block, policy.Describe(1) + lack, 19, GuiPack.InkSoft)
            .At(12, 36, 356, confirming ? 50 : 72)
            .AutoSize(14, 19);
        if (confirming)
            Gui.Text(block, "TAP AGAIN TO ENACT", 20, ConfirmingInk, Align.TopRight).At(130, 85, 238, 26);
        block.CatchesPointer = true;
        Gui.Pressable(block, () => TapPolicyCandidate(slot, policy));
    }

    /// <summary>
    /// Tapping another candidate moves the key to it, so that one then needs its own second tap.
    /// </summary>
    void TapPolicyCandidate(int slot, PolicyDef policy)
    {
        int key = ConfirmKey(slot, policy);
        bool confirmed = dutyConfirm == key;
        // Cleared before the command is sent, so after a refusal the player has to tap twice
        // again.
        dutyConfirm = confirmed ? 0 : key;
        if (!confirmed)
            Say($"Enact {policy.Name}? You cannot change your mind: tap it again to confirm.", UiTheme.Warn);
        else if (WorldSession.Do(new Command(CommandKind.Policy, Pk.Me, slot, policy.Id)) is { } refusal)
            Say("Can't: " + refusal, UiTheme.Bad, null, "castle");
        else
            Say(policy.Name + " enacted", UiTheme.Good, null, "castle");
        RefreshDuty();
    }

    /// <summary>
    /// Sends the same command kind as enacting, but without a policy id.
    /// </summary>
    void DealPoliciesAgain(int slot)
    {
        // The waiting candidate may not be among the new ones, and if it comes back it must ask
        // for both taps again.
        dutyConfirm = 0;
        // A paid reset is stopped here when offline, before any command goes out.
        if (Pk.W.ResetIsPaid(Pk.Me, slot) && !WorldSession.Online)
            Say($"A reset after the free one costs {Policies.ResetCoins} Coins, online only.", UiTheme.Bad);
        else if (WorldSession.Do(new Command(CommandKind.Policy, Pk.Me, slot)) is { } refusal)
            Say("Can't: " + refusal, UiTheme.Bad);
        RefreshDuty();
    }
}
