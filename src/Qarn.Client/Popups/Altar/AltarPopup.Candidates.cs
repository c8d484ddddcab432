/*
 * Draws the filtered row of candidates and the line that hires the picked one. The class and job
 * filters and the pick live in the popup's state, under LineKey, JobKey and PickKey, and are read
 * again at each drawing. A tap on a tile goes to Choose, which changes only the pick; the Recruit
 * button then leads to Confirm, and nothing is ordered before the player agrees there. Entry.Rank
 * decides the order, the look and the refusals of the tiles.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The row of heroes to recruit, and the line under it that hires the one picked.
public static partial class AltarPopup
{
    const string PickKey = "pick";
    const float CandidatePitch = 142;

    static void DrawCandidates(Popup popup, List<Entry> entries)
    {
        const string Note =
            "named heroes need their job unlocked at your Barracks and their portrait repaired in the Lobby";
        var (line, job) = (popup.Get(LineKey), popup.Get(JobKey));
        Pk.Heading(popup.Box, "Recruit a hero", Note, 228, 1400, 28);
        DrawClassTabs(popup, entries);
        if (line != Every)
            DrawJobTabs(popup, entries, line);

        // The tuple sorts by Standing first, so the declared order of that enum is the order on
        // screen: recruitable heroes, then the player's own, then locked ones. Ids settle ties.
        var shown = entries
            .Where(entry => (line == Every || entry.Cls == line) && (job == Every || entry.Job == job))
            .OrderBy(entry => (entry.Rank, entry.Id))
            .ToList();
        var row = Pk.HScroll(
            popup,
            popup.Box,
            $"rscroll{line}_{job}",
            40,
            316,
            1480,
            168,
            CandidatePitch * shown.Count + 12
        );
        if (shown.Count == 0)
            Pk.Text(row, "No hero of this job", 10, 40, 600, 50, 24, Pk.Soft);
        foreach (var (place, entry) in shown.Index())
            DrawCandidate(popup, row, entry, CandidatePitch * place + 6);
    }

    /// <summary>
    /// Places one tile by its left edge x, which grows by CandidatePitch. The picture tile spans x
    /// + 14 to x + 114 and the texts x - 10 to x + 138, so both are centred on x + 64; move them
    /// together.
    /// </summary>
    static void DrawCandidate(Popup popup, RectNode row, Entry entry, float x)
    {
        const int LongName = 17;
        var tile = new ItemTile(row, x + 14, 8, 100);
        bool picked = entry.Id == popup.Get(PickKey);
        if (picked)
            Frames.Highlight(row, x + 8, 2, 112, 112);
        var frame = tile.Frame(entry.Named && !entry.Locked ? Frames.Yellow : Frames.Gray);
        Pk.Tap(frame.Tipped(TipOf(entry)), () => Choose(popup, entry, picked));
        HeroPic(row, entry.Portrait, entry.Id, x + 18, 12, 92, dim: !entry.Recruitable);
        if (entry.Locked)
            tile.Icon("lock", 30, 30, 40);
        if (entry.Fresh)
            tile.Caption("NEW", 0, 2, 44, 20, 13);
        Pk.InfoButton(row, x + 98, 4, 30, () => Card(popup, entry, mine: null), entry.Name + ": its card");

        // Locked is tested before picked, so a locked hero keeps the soft colour in any case.
        var colour =
            entry.Locked ? Pk.Soft
            : picked ? Pk.Orange
            : Pk.Ink;
        Pk.Text(row, entry.Name, x - 10, 110, 148, 24, entry.Name.Length >= LongName ? 14 : 17, colour, Align.Center);
        Pk.Text(row, Pk.B(StatusOf(entry)), x - 10, 134, 148, 20, 15, align: Align.Center);
    }

    static string StatusOf(Entry entry) =>
        entry.Rank switch
        {
            Standing.NotOwned => Pk.C(Pk.RED, "not yours yet"),
            Standing.JobLocked => Pk.C(Pk.RED, "needs " + entry.JobText),
            Standing.Mine => Pk.C(Pk.GREEN, "yours"),
            _ => Pk.C(Pk.SOFT, entry.JobText),
        };

    /// <summary>
    /// Lists every obstacle that applies, unlike StatusOf, which names only the one that Rank puts
    /// first. A hero with an unrepaired portrait and a locked job gets both clauses. Class heroes
    /// have no kit, so their skill clause is left out.
    /// </summary>
    static string TipOf(Entry entry)
    {
        List<string> clauses = [entry.Name, $"{entry.JobText} ({ClassName[entry.Cls]} line)"];
        if (entry.Kit is { } kit)
            clauses.Add($"{HeroKit.GetSkill(kit.Active)?.Name}: {HeroSkills.Text(kit.Active)}");
        if (!entry.Owned)
            clauses.Add("not yours: repair it in the Lobby");
        if (!entry.JobOpen)
            clauses.Add($"locked: unlock {entry.JobText} at the Barracks");
        if (entry.Have)
            clauses.Add("yours already");
        return string.Join(Pk.Dot, clauses);
    }

    /// <summary>
    /// Refuses by Rank alone. A full queue doesn't prevent picking, since WhyHire reports that at
    /// the Recruit button. A refusal leaves the earlier pick as it was, and a tap on the picked
    /// hero stores 0, which stands for no pick.
    /// </summary>
    static void Choose(Popup popup, Entry entry, bool picked)
    {
        string? why = entry.Rank switch
        {
            Standing.NotOwned => entry.RepairFirst,
            Standing.JobLocked =>
                $"{entry.Name} is a {entry.JobText}: unlock the {entry.JobText} job at the Barracks first",
            Standing.Mine => entry.YoursAlready,
            _ => null,
        };
        if (why != null)
            popup.Toast(why, bad: true);
        else
            popup.Set(PickKey, picked ? 0 : entry.Id);
    }

    /// <summary>
    /// Draw looks the pick up among all entries, not just those shown, so a hero stays picked here
    /// after a tab has hidden its tile.
    /// </summary>
    static void DrawHireLine(Popup popup, Entry? picked)
    {
        string lead =
            picked == null
                ? Pk.C(
                    Pk.SOFT,
                    $"Heroes {Pk.W.HeroesOf(Pk.Me)} / {Pk.W.MaxHeroes(Pk.Me)} (fallen ones count)  ·  each recruit"
                )
                : $"<b>{picked.Name}</b> {Pk.C(Pk.SOFT, $"({picked.JobText})")}  ·  "
                    + $"{Pk.C(Pk.SOFT, "leads " + LeadsWhat(Pk.W, Pk.Me))}  ·";
        DrawPrice(popup.Box, lead, 44, 494);
        string? why = WhyHire(Pk.W, Pk.Me, picked);
        // Without a pick, WhyHire answers "No hero selected", so the "Call" text is used only when
        // there is a name.
        string tip = why ?? "Call " + picked?.Name;
        Pk.ActionButton(
            popup.Box,
            "Button_02_Green",
            "Recruit",
            1270,
            488,
            250,
            60,
            () => Confirm(popup, picked),
            why,
            tip,
            30
        );
    }
}
