/*
 * Shows a hero's card and carries a recruit from there to the simulation. Card serves both
 * candidates and the player's own heroes; its Recruit button goes through RecruitFromCard to
 * Confirm, where the hire line's button also arrives. DrawQuestion then asks, and only its green
 * button reaches Hire, which sends the command. The pick in the popup's state is set on the way
 * from the card and cleared once the command is accepted.
 */
using Qarn.Sim;

namespace Qarn.Client;

// A candidate's card, and the question before it is recruited.
public static partial class AltarPopup
{
    /// <param name="mine">The hero's own loadout, when the card is that of one of the player's heroes.</param>
    public static void Card(Popup p, Entry e, HeroLoadout? mine)
    {
        const float Width = 1100;
        // Class heroes never have Have set, so a loadout handed in is the only sign that such a
        // card belongs to one of the player's heroes.
        bool yours = e.Have || mine != null;
        p.Modal(Width, 640, 230, e.Name, DrawCard);

        void DrawCard(RectNode box)
        {
            Pk.CloseButton(p, box, Width);
            DrawLikeness(box, e, yours);
            DrawSkills(box, e, mine);
            if (e.Locked)
                Pk.ActionButton(
                    box,
                    "Button_02_Green",
                    "Locked",
                    800,
                    530,
                    260,
                    70,
                    () => { },
                    HowToUnlock(e),
                    size: 30
                );
            else if (!yours)
                Pk.Button(box, "Button_02_Green", "Recruit", 800, 530, 260, 70, () => RecruitFromCard(p, e), size: 30);
        }
    }

    /// <summary>
    /// Does nothing without an entry, because the hire line passes on its pick even when there is
    /// none.
    /// </summary>
    public static void Confirm(Popup p, Entry? e)
    {
        if (e != null)
            p.Modal(940, 520, 280, "Recruit for good?", box => DrawQuestion(p, box, e));
    }

    /// <summary>
    /// Turns skill words into a sentence: null or empty gives an empty string, and a full stop is
    /// added only if the words don't end in one.
    /// </summary>
    static string Sentence(string? words) =>
        string.IsNullOrEmpty(words) ? "" : WorkshopTexts.Capitalised(words) + (words.EndsWith('.') ? "" : ".");

    /// <summary>
    /// Meant for locked entries only: an owned one is taken to lack its job. The portrait comes
    /// first, as in Entry.Rank.
    /// </summary>
    static string HowToUnlock(Entry entry) =>
        entry.Owned ? $"Unlock {entry.JobText} at the Barracks" : "Repair its portrait in the Lobby";

    /// <summary>
    /// Fresh is tested before Named because only named heroes can be fresh; the other way round,
    /// blue would never appear. The inset is taken off both sides: a side of 240 with an inset of 6
    /// leaves a picture of 228 at 46, 76.
    /// </summary>
    static void DrawFramed(RectNode box, Entry entry, float side, float inset)
    {
        Pk.Piece(
            box,
            entry.Fresh ? Frames.Blue
                : entry.Named ? Frames.Yellow
                : Frames.Gray,
            40,
            70,
            side,
            side
        );
        HeroPic(box, entry.Portrait, entry.Id, 40 + inset, 70 + inset, side - 2 * inset);
    }

    static void DrawLikeness(RectNode box, Entry entry, bool yours)
    {
        string kind =
            $"<b>{(entry.Named ? entry.JobText : "Class hero")}</b> {Pk.C(Pk.SOFT, $"·  {ClassName[entry.Cls]} line")}";
        // The last case asks yours and not Rank, since a class hero that serves the player still
        // ranks as ClassHero.
        string availability = entry.Rank switch
        {
            Standing.NotOwned => Pk.C(Pk.RED, "Not yours: repair its portrait in the Lobby"),
            Standing.JobLocked => Pk.C(Pk.RED, $"Locked: unlock {entry.JobText} at the Barracks"),
            _ => Pk.C(Pk.GREEN, yours ? "Yours" : "Can be recruited"),
        };
        DrawFramed(box, entry, 240, inset: 6);
        Pk.Text(box, kind, 40, 318, 240, 34, 22, align: Align.Center);
        Pk.Text(box, availability, 30, 352, 260, 60, 19, align: Align.Top, wrap: true);
        if (entry.Fresh)
            Pk.Text(box, "New hero: portrait still to be made", 30, 410, 260, 50, 17, Pk.Soft, Align.Top, wrap: true);
    }

    static void DrawSkills(RectNode box, Entry entry, HeroLoadout? mine)
    {
        var (active, passive) = SkillsOf(entry, mine);
        Pk.Piece(box, Pk.Beige, 310, 70, 750, 230);
        Pk.Text(box, Title(Pk.C(Pk.ORANGE, "Active skill"), active), 334, 80, 580, 40, 26);
        Pk.Text(box, $"{HeroSkills.RageOf(active)} rage", 900, 80, 150, 40, 22, Pk.Red, Align.Right);
        Pk.Text(box, Describe(active), 334, 126, 710, 160, 24, align: Align.TopLeft, wrap: true);
        Pk.Piece(box, Pk.Beige, 310, 316, 750, 190);
        Pk.Text(box, Title(Pk.C(Pk.BLUE, "Passive"), passive), 334, 326, 710, 40, 26);
        Pk.Text(box, Describe(passive), 334, 372, 710, 120, 24, align: Align.TopLeft, wrap: true);

        static string Title(string kind, int skill) => $"{kind}  ·  <b>{HeroKit.GetSkill(skill)?.Name}</b>";
        // Named heroes take their words from HeroSkills, class heroes from HeroCard; both pass
        // through Sentence for the same form.
        string Describe(int skill) =>
            Sentence(entry.Kit != null ? HeroSkills.Text(skill) : HeroCard.Describe(HeroKit.GetSkill(skill), 1));
    }

    /// <summary>
    /// A named hero's kit wins over the loadout, so mine matters for class heroes only. Without it
    /// the default loadout is shown. Only the first passive is used, and an empty list gives 0.
    /// </summary>
    static (int Active, int Passive) SkillsOf(Entry entry, HeroLoadout? mine)
    {
        if (entry.Kit is { } kit)
            return (kit.Active, kit.Passive);
        var loadout = mine ?? HeroLoadout.Default(entry.Id);
        return (loadout.Active, loadout.Passives.FirstOrDefault());
    }

    /// <summary>
    /// The card offers Recruit to any hero that is neither locked nor the player's, so limits such
    /// as a full queue are checked here, on the tap. A refusal leaves the card open.
    /// </summary>
    static void RecruitFromCard(Popup popup, Entry entry)
    {
        if (WhyHire(Pk.W, Pk.Me, entry) is { } why)
        {
            popup.Toast(why, bad: true);
            return;
        }
        // Keeps the hire line on the hero being asked about. Cancel only closes the question, so
        // the pick outlasts it.
        popup.State[PickKey] = entry.Id;
        Confirm(popup, entry);
    }

    static void DrawQuestion(Popup popup, RectNode box, Entry entry)
    {
        const int LongestOnButton = 14;
        const int LongestInLargeType = 10;
        string skill = entry.Kit is { } kit && HeroKit.GetSkill(kit.Active) is { } active ? Pk.Dot + active.Name : "";
        string warning =
            $"Once recruited, <b>{entry.Name}</b> is yours <b>{Pk.C(Pk.RED, "for good")}</b>: "
            + $"you can't dismiss or swap this hero for another.\n\n{WorkshopTexts.OnlyARestartUndoesIt}";
        DrawFramed(box, entry, 180, inset: 4);
        Pk.Text(box, $"<b>{entry.Name}</b> {Pk.C(Pk.SOFT, $"·  {entry.JobText}{skill}")}", 250, 70, 650, 44);
        Pk.Text(box, warning, 250, 120, 650, 200, 23, align: Align.TopLeft, wrap: true);
        DrawPrice(box, $"Heroes after this: <b>{Pk.W.HeroesOf(Pk.Me) + 1} / {Pk.W.MaxHeroes(Pk.Me)}</b>  ·", 40, 330);
        Pk.Button(box, "Button_02_Brown", "Cancel", 40, 400, 260, 76, popup.CloseModal, size: 30);
        // Fits the label to the button: a name of 10 letters is added in size 30, one of 14 in
        // size 26, and one of 15 is left out.
        string label = entry.Name.Length <= LongestOnButton ? "Recruit " + entry.Name : "Recruit";
        float size = entry.Name.Length <= LongestInLargeType ? 30 : 26;
        Pk.Button(box, "Button_02_Green", label, 520, 400, 380, 76, () => Hire(popup, entry), size: size);
    }

    /// <summary>
    /// The question closes whatever comes of the command. The pick is cleared only when Do returns
    /// null; otherwise the hero stays picked for another try.
    /// </summary>
    static void Hire(Popup popup, Entry entry)
    {
        popup.CloseModal();
        // A named hero sends its tier and a non-null s, even when Ex is null. A class hero sends
        // tier 0 and a null s.
        var hire = new Command(
            CommandKind.Hire,
            Pk.Me,
            entry.Id,
            c: entry.Tier,
            s: entry.Named ? entry.Ex ?? "" : null
        );
        if (popup.Do(hire, $"{entry.Name} is called  ·  comes in {HireSeconds} s") == null)
            popup.Set(PickKey, 0);
    }
}
