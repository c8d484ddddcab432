/*
 * Shows the page of an exclusive weapon: the weapon on the left, and beside it either its effects
 * or a guide. ExInfo opens the modal, and DrawPage reads the realm anew whenever it runs, then
 * builds an EffectRows for the tab with the effects. Its four rows share one frame, DrawRow, which
 * shows a lock until the Blacksmith's level is high enough. The buttons send restudy and reroll
 * commands or open the choice of a weapon to merge, and counts of queued jobs keep the labels and
 * prices up to date.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    const string ExTabKey = "exTab";

    /// <summary>An exclusive weapon's page: its effects, and the guide.</summary>
    public static void ExInfo(Popup p, int slot)
    {
        const float Width = 1400;
        // Opens on the effects, whichever tab was last used.
        p.State[ExTabKey] = 0;
        p.Modal(
            Width,
            860,
            130,
            Mine is { } mine && IsPicked(mine, slot) ? SlotName(mine, slot) : SlotTitle(slot),
            DrawPage
        );

        void DrawPage(RectNode box)
        {
            Pk.CloseButton(p, box, Width);
            // The page can open right after the unlock command, before the slot shows its pick, so
            // it has a waiting text instead of reading an empty slot.
            if (Mine is not { } realm || !IsPicked(realm, slot))
            {
                Pk.Text(box, "Unlocking...", 60, 300, 1280, 80, 30, Pk.Soft, Align.Center);
                return;
            }
            DrawWeaponColumn(box, realm, realm.SmithSlots[slot].Picked);
            if (Tabs(p, box, ExTabKey, "Effects & merge", "Guide") == 0)
                new EffectRows(p, box, realm, slot).Draw();
            else
                Pk.Text(box, Guide(realm, slot), 300, 150, 1060, 670, 23, align: Align.TopLeft, wrap: true);
        }
    }

    /// <summary>
    /// For an exclusive weapon the slot's Picked value is the job's id, which is why it is passed
    /// here as the job.
    /// </summary>
    static void DrawWeaponColumn(RectNode box, Realm realm, int job)
    {
        Item.OfJob(job).Draw(new ItemTile(box, 40, 150, 220), inset: 6);
        DrawColumnLine(box, $"Only for {JobName(job)}s", 380, Pk.Orange);
        DrawColumnLine(box, $"In the armoury: {ExInStore(realm, job)}", 414, Pk.Ink);
    }

    /// <summary>The four rows of an exclusive weapon's effects, each with the button that improves it.</summary>
    sealed class EffectRows(Popup popup, RectNode box, Realm realm, int slot)
    {
        const float TextX = 324;
        const float ButtonX = 1070;
        const float ButtonWidth = 260;

        readonly SmithSlot held = realm.SmithSlots[slot];
        /// <summary>
        /// Restudies still in the queue. They are added to held.Study wherever the next step is
        /// worked out, as the slot itself counts just the finished ones.
        /// </summary>
        readonly int restudies = Pending(realm, slot, ForgeJob.Restudy);

        int Job => held.Picked;

        public void Draw()
        {
            string queued = restudies > 0 ? $" (+{restudies} queued)" : "";
            DrawRow(0, $"Basic stat and fixed effect  ·  restudied {held.Study} / 8{queued}", need: 0, DrawBasics);
            DrawRow(1, "Extra effect 1  ·  random from the pool", SmithExclusives.ExtraAt, DrawExtra);
            DrawRow(2, MergeTitle(0), SmithExclusives.MergeAt, y => DrawMerge(0, y));
            DrawRow(3, MergeTitle(1), SmithExclusives.Merge2At, y => DrawMerge(1, y));
        }

        /// <summary>
        /// The merges are numbered from 0 but follow extra effect 1, so merge 0 is titled "Extra
        /// effect 2" and merge 1 "Extra effect 3".
        /// </summary>
        static string MergeTitle(int which) => $"Extra effect {which + 2}  ·  merged from a normal weapon";

        void DrawRow(int row, string title, int need, Action<float> drawContent)
        {
            // Rows start at 150, 302, 454 and 606; with a height of 140 this leaves a gap of 12.
            float y = 150 + 152 * row;
            bool open = Level >= need;
            string level = need > 0 ? " " + Pk.C(Pk.SOFT, $"·  Blacksmith Lv.{need}") : "";
            Pk.Piece(box, Pk.Beige, 300, y, 1060, 140);
            Pk.Text(box, title + level, TextX, y + 8, 800, 36, 24, open ? Pk.Orange : Pk.Soft);
            // The content is drawn through a callback so that a closed row skips it entirely and
            // shows the lock in its place.
            if (open)
            {
                drawContent(y);
                return;
            }
            Pk.Img(box, "lock", TextX, y + 54, 50, 50);
            Pk.Text(box, $"Opens at Blacksmith Lv.{need}", 390, y + 54, 700, 50, 26, Pk.Soft);
        }

        void DrawBasics(float y)
        {
            string effects =
                Pk.C(Pk.GREEN, BasicText(Job, held.Study)) + Pk.Dot + SmithExclusives.FixedText(Job, held.Study);
            Pk.Text(box, effects, TextX, y + 44, 700, 56, 25, align: Align.TopLeft, wrap: true);
            Stars(box, held.Study, TextX, y + 100, 28, gap: 3);
            // A plain area over the start of the star row, there to carry the tip with the ranges.
            Gui.TopLeft(Ui.Rect(box, "Range"), 320, y + 96, 130, 36)
                .Tipped($"Range: {BasicRange(Job)}  ·  {SmithExclusives.FixedRange(Job)}");
            // Queued steps count as reached, so the button gives way to "Top stats" once the queue
            // alone will bring the weapon to the top.
            if (held.Study + restudies >= Items.MaxStudy)
                Pk.Text(box, "Top stats", ButtonX, y + 54, ButtonWidth, 66, 30, Pk.Green, Align.Center);
            else
                DrawRestudy(held.Study + restudies, y);
        }

        /// <summary>
        /// The step is the number of restudies done or queued. With 3 done and 2 queued it is 5:
        /// the price and time are those of step 5, and the button reads "Restudy 6/8".
        /// </summary>
        void DrawRestudy(int step, float y)
        {
            const string Tip = "Raises the basic stat and the fixed effect one step";
            var price = new CostRow(
                "Next:",
                World.ExclusiveRestudyCost(step),
                realm,
                JobMs(realm, slot, ForgeJob.Restudy, step)
            );
            price.Draw(box, 660, y + 104, 400, 30, 19, Align.Right);
            string? why = Pk.W.CanRestudy(Pk.Me, slot);
            Pk.ActionButton(
                box,
                "Button_02_Green",
                $"Restudy {step + 1}/8",
                ButtonX,
                y + 40,
                ButtonWidth,
                62,
                Send,
                why,
                Tip
            );

            void Send() => Restudy(popup, slot, step, ExName(Job));
        }

        void DrawExtra(float y)
        {
            const string Tip = "Roll a different extra effect from the pool";
            // Until an extra effect is there, ExtraText gives null and the row says it is being
            // rolled.
            Pk.Text(box, ExtraText(held.Extra) ?? "being rolled...", TextX, y + 52, 350, 60, 36, Pk.Green);
            new CostRow(null, World.RerollCost, realm, JobMs(realm, slot, ForgeJob.Reroll)).Draw(
                box,
                680,
                y + 64,
                380,
                40,
                21,
                Align.Right
            );
            // A reroll already in the queue blocks another one for this slot; otherwise the
            // world's own rule gives the reason, if any.
            var (label, why) =
                Pending(realm, slot, ForgeJob.Reroll) > 0
                    ? ("Rerolling...", "Already in the queue")
                    : ("Reroll", Pk.W.CanReroll(Pk.Me, slot));
            Pk.ActionButton(box, "Button_02_Blue", label, ButtonX, y + 54, ButtonWidth, 66, Reroll, why, Tip);

            void Reroll() => popup.Do(new Command(CommandKind.Reroll, Pk.Me, slot), "Reroll queued: " + ExName(Job));
        }

        void DrawMerge(int which, float y)
        {
            // A value of 0 means that nothing is merged in this place yet.
            int piece = Merged(held, which);
            // For a merge job the Gem field holds which of the two places it fills, so a merge
            // queued for the other place does not count here.
            bool queued = realm.ForgeJobs.Exists(job =>
                job.Kind == ForgeJob.Merge && job.Slot == slot && job.Gem == which
            );
            // A merged piece stays on show while its replacement is queued, and DrawMerged adds a
            // note about it. The button below is there in all three cases.
            if (piece != 0)
                DrawMerged(piece, queued, y);
            else if (queued)
                Pk.Text(box, "The merge is in the forge's queue", TextX, y + 58, 760, 50, 26, Pk.Blue);
            else
                Pk.Text(box, "Nothing merged yet: choose a normal weapon", TextX, y + 58, 760, 50, 26, Pk.Soft);
            string label = piece != 0 ? "Change" : "Choose weapon";
            Pk.Button(
                box,
                "Button_02_Blue",
                label,
                ButtonX,
                y + 54,
                ButtonWidth,
                66,
                () => MergePick(popup, slot, which)
            );
        }

        void DrawMerged(int piece, bool queued, float y)
        {
            // The restudy count is read from the piece's own id, so it tells how far the normal
            // weapon had come when it was merged.
            string source =
                $"<b>{Items.Name(piece)}</b> {Pk.C(Pk.SOFT, $"(restudied {Items.StudyOf(piece)} / 8 when merged)")}"
                + (queued ? " " + Pk.C(Pk.BLUE, "·  a new merge is in the queue") : "");
            Pk.Text(box, source, TextX, y + 46, 740, 36, 24);
            Pk.Text(box, PieceStats(piece, Pk.Dot), TextX, y + 84, 740, 44, 30, Pk.Green);
        }
    }
}
