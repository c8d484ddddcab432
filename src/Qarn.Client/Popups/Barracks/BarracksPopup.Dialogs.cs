/*
 * Runs the dialogs through which a job slot gets its lasting job. Pick checks that the slot has an
 * offer and opens it; a card's button leads to Confirm, which either sends the choice or goes back
 * to Pick. DealAgain asks for a new offer and opens Pick once more. JobCard shows a job already
 * chosen, with the same Card as the offer but without a button.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Choosing a job for a slot, and the card of a job.
public static partial class BarracksPopup
{
    const int OfferedJobs = 3;

    public static void Pick(Popup p, int slot)
    {
        // ElementAtOrDefault turns a slot outside the list into null, so a missing realm, a
        // missing slot and an empty offer all end in the same toast.
        if (Pk.W.RealmOf(Pk.Me)?.JobSlots.ElementAtOrDefault(slot) is not { Offer.Length: > 0 })
            p.Toast("No job left to deal", bad: true);
        else
            p.Modal(1460, 820, 150, $"Job slot {slot + 1}", box => DrawOffer(p, box, slot));
    }

    public static void Confirm(Popup p, int slot, int job)
    {
        const int LongName = 11;
        var unit = Def(job)!;
        string title = $"<b>{unit.Name}</b> " + Pk.C(Pk.SOFT, $"·  {BaseName(job)}  ·  job slot {slot + 1}");
        string warning =
            $"Once chosen, <b>{unit.Name}</b> stays in job slot {slot + 1} <b>{Pk.C(Pk.RED, "for good")}</b>: "
            + $"you can't swap it for another job.\n\n{WorkshopTexts.OnlyARestartUndoesIt} "
            + $"The Altar's {unit.Name} heroes open with it.";
        p.Modal(940, 500, 290, "Choose for good?", DrawQuestion);

        void DrawQuestion(RectNode box)
        {
            new ItemTile(box, 40, 70, 180).FramedUnit(unit);
            Pk.Text(box, title, 250, 70, 650, 44);
            Pk.Text(box, warning, 250, 120, 650, 220, 23, align: Align.TopLeft, wrap: true);
            Pk.Button(box, "Button_02_Brown", "Cancel", 40, 384, 260, 76, () => Pick(p, slot), size: 30);
            // A name of 11 letters makes a label of 18 with "Choose " before it, so from that
            // length on the type is smaller.
            float size = unit.Name.Length >= LongName ? 26 : 30;
            Pk.Button(box, "Button_02_Green", "Choose " + unit.Name, 520, 384, 380, 76, Choose, size: size);
        }

        void Choose()
        {
            p.CloseModal();
            // With a job as its last argument the JobSlot command makes the choice; DealAgain
            // sends the same kind without one.
            p.Do(new Command(CommandKind.JobSlot, Pk.Me, slot, job), $"Job slot {slot + 1}: {unit.Name}  ·  for good");
        }
    }

    public static void JobCard(Popup p, int job, int slot)
    {
        p.Modal(620, 820, 150, $"Job slot {slot + 1}", DrawCard);

        void DrawCard(RectNode box)
        {
            Pk.Text(box, "Chosen for good: the Barracks recruits it", 30, 56, 560, 40, 26, Pk.Soft, Align.Center);
            Card(box, job, 50, 110, onPick: null);
        }
    }

    static void DrawOffer(Popup popup, RectNode box, int slot)
    {
        // Looks the slot up when the dialog is drawn instead of taking it from Pick, so the cards
        // and the reset's figures come from the realm as it is then.
        if (Pk.W.RealmOf(Pk.Me)?.JobSlots.ElementAtOrDefault(slot) is not { } dealt)
            return;
        string line = $"Pick one job for good  ·  {OfferKind(slot)}  ·  {Pk.C(Pk.SOFT, "none you already have")}";
        Pk.Text(box, line, 30, 56, 1400, 40, 24, align: Align.Center);
        // Cards 440 wide start at 40, 510 and 980, and the third ends at 1420 in a box of 1460. A
        // fourth would not fit, hence the Take.
        foreach (var (place, job) in dealt.Offer.Take(OfferedJobs).Index())
            Card(box, job, 40 + 470 * place, 110, () => Confirm(popup, slot, job));

        var reset = new OfferReset(Pk.W.JobResetIsPaid(Pk.Me, slot), World.JobResetCoins, dealt.Resets);
        reset.Draw(box, 540, 720, () => DealAgain(popup, slot));
        if (WorldSession.Online)
            Pk.Text(
                box,
                "Coins: " + Pk.C(Pk.ORANGE, $"{OfferReset.Coins}"),
                1130,
                728,
                290,
                60,
                30,
                align: Align.Right
            );
    }

    /// <summary>
    /// Pick comes second so that it reads the slot after the command has been given; if the offer
    /// is then empty, its toast appears instead of the dialog.
    /// </summary>
    static void DealAgain(Popup popup, int slot)
    {
        popup.Do(new Command(CommandKind.JobSlot, Pk.Me, slot));
        Pick(popup, slot);
    }

    static void Card(RectNode box, int job, float x, float y, Action? onPick)
    {
        var unit = Def(job)!;
        // Without onPick the card stands alone in JobCard's box of 620, where 520 leaves 50 on
        // either side; with it, three have to share a row.
        float width = onPick == null ? 520 : 440;
        string stats = $"HP {unit.Hp}  ·  Attack {unit.Attack}  ·  Reach {unit.Range}";
        string counter =
            Pk.C(Pk.GREEN, "Strong against") + "\n" + WorkshopTexts.LineName(SoldierLines.BeatsType(unit.Type));
        Pk.Piece(box, Pk.Beige, x, y, width, 590);
        new ItemTile(box, x + (width - 140) / 2, y + 22, 140).FramedUnit(unit, inset: 2);
        Pk.Text(box, unit.Name, x, y + 168, width, 50, 40, align: Align.Center);
        Pk.Piece(box, "Label_Tapered_01_Yellow", x + (width - 340) / 2, y + 222, 340, 46, BaseName(job), 24);
        Pk.Text(box, stats, x + 20, y + 276, width - 40, 36, 24, Pk.Soft, Align.Center);
        Pk.Text(
            box,
            SoldierLines.SpecialText(job) ?? "",
            x + 24,
            y + 314,
            width - 48,
            140,
            22,
            align: Align.Top,
            wrap: true
        );
        Pk.Text(box, counter, x + 24, y + 458, width - 48, 60, 23, align: Align.Top, wrap: true);
        if (onPick != null)
            Pk.Button(box, "Button_02_Green", "Choose", x + 60, y + 526, 320, 64, onPick);
    }

    /// <summary>
    /// Finds the basic job behind this one and takes its name from the table; with no entry there,
    /// the label stays blank.
    /// </summary>
    static string BaseName(int job) => PawnTable.Get(Jobs.BasicOf(job), 0)?.Name ?? "";

    /// <summary>
    /// The wording follows the slot's kind, not the jobs dealt; a kind that is neither melee nor
    /// ranged reads as open to any job.
    /// </summary>
    static string OfferKind(int slot) =>
        World.JobSlotKind(slot) switch
        {
            World.MeleeJobs => "a melee slot: Barbarian and Knight jobs",
            World.RangedJobs => "a ranged slot: Ranger and Mage jobs",
            _ => "any job",
        };
}
