/*
 * Draws the two rows of tabs that set the filters read by DrawCandidates. The class tabs are drawn
 * at all times, the job tabs only once a class is chosen. Both store their choice in the popup's
 * state, and a change of class resets the job.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The tabs that narrow the candidates down to a class, and then to a job.
public static partial class AltarPopup
{
    const string LineKey = "line";
    const string JobKey = "job";

    /// <summary>The tab of every class, or of every job.</summary>
    const int Every = 0;

    /// <summary>
    /// Sets the order of the tabs from left to right. The values also index ClassName, so a class
    /// added here needs a name there.
    /// </summary>
    static readonly int[] TabClass =
    [
        Every,
        HeroKit.BarbarianClass,
        HeroKit.KnightClass,
        HeroKit.RangerClass,
        HeroKit.MageClass,
    ];

    static void DrawClassTabs(Popup popup, List<Entry> entries)
    {
        foreach (var (place, line) in TabClass.Index())
        {
            // Counts by class alone, whatever job is chosen, and leaves out heroes that are locked
            // or already the player's.
            int recruitable = entries.Count(entry => entry.Recruitable && (line == Every || entry.Cls == line));
            string label = (line == Every ? "All" : ClassName[line]) + (recruitable > 0 ? $" ({recruitable})" : "");
            string piece = line == popup.Get(LineKey) ? "Button_02_Orange" : "Button_02_Brown";
            Pk.Button(popup.Box, piece, label, 40 + 148 * place, 270, 142, 40, () => Choose(line), size: 18);
        }

        void Choose(int line)
        {
            // A job of the former class could leave the new list empty, so it is reset, and before
            // Set is called, so that both values are in place by then.
            popup.State[JobKey] = Every;
            popup.Set(LineKey, line);
        }
    }

    static void DrawJobTabs(Popup popup, List<Entry> entries, int line)
    {
        const int Gap = 6;
        // Class heroes have job 0, the same as Every, so they merge into that tab and get none of
        // their own. Appending Every also keeps the count above zero for the division below.
        var jobs = entries
            .Where(entry => entry.Cls == line)
            .Select(entry => entry.Job)
            .Append(Every)
            .Distinct()
            .Order()
            .ToList();
        // Whole-number division: four tabs get 730 / 4 - 6 = 176 each and end at 1512.
        int width = 730 / jobs.Count - Gap;
        foreach (var (place, job) in jobs.Index())
            DrawJobTab(popup, line, job, 790 + place * (width + Gap), width);
    }

    static void DrawJobTab(Popup popup, int line, int job, float x, float width)
    {
        // A locked job can still be chosen, to see its heroes. Its tab then turns blue like any
        // other, and the lock and the tip still tell that it is locked.
        bool open = job == Every || IsOpen(Pk.W, Pk.Me, job);
        string label = job == Every ? "Every job" : JobName(job);
        string piece =
            job == popup.Get(JobKey) ? "Button_02_Blue"
            : open ? "Button_02_Green"
            : "Button_02_Gray";
        string tip =
            job == Every
                ? $"Every {ClassName[line]} job"
                : label + (open ? ": unlocked" : ": locked, unlock it at the Barracks");
        var tab = Pk.Button(
            popup.Box,
            piece,
            label,
            x,
            272,
            width,
            36,
            () => popup.Set(JobKey, job),
            tip: tip,
            size: 15
        );
        if (open)
            return;
        Pk.Img(popup.Box, "lock", x + 2, 276, 24, 24);
        // Moves the label right to clear the lock and lets it wrap in the narrower space.
        tab.RichText?.At(24, 1, width - 28, 30).Wrap = true;
    }
}
