/*
 * Plays the campaign unattended and decides whether it passed. CampaignTest loops over the story's
 * current step: it photographs a step when it first appears, then calls CampaignStep on each
 * round, which runs a button, moves on from a tap, or lets Cheat push the world toward the
 * condition. The run ends by Quit, directly or through CampaignOver, and passes once the saved
 * chapter is beyond LastChapter.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// "-campaigntest [n]": runs the campaign from chapter n on the offline world, pushing each step's condition straight
// on the world, and photographs every step. A step that stays stuck ends the run, and says why.
public sealed partial class StoryRunner
{
    /// <summary>
    /// This limit and StuckSeconds are measured on GameTime.RealNow, for the whole run and for a
    /// single step.
    /// </summary>
    const float CampaignRunSeconds = 900;
    const float StuckSeconds = 120;
    const float CampaignSpeed = 16;

    public IEnumerable<Wait> CampaignTest()
    {
        WorldSession.Speed = CampaignSpeed;
        yield return Wait.Seconds(2);
        // No step has these numbers, so the first one found counts as new.
        int lastChapter = -1;
        int lastIndex = -1;
        float started = GameTime.RealNow;
        float stepAt = 0;
        bool acted = false;

        while (GameTime.RealNow - started < CampaignRunSeconds && Campaign)
        {
            yield return Wait.Seconds(0.4f);
            if (chapter == null)
            {
                Quit($"campaign test: chapter {chapterNo} would not load", failed: true);
                yield break;
            }
            if (Current is not { } s || WorldSession.World is not { } w)
                continue;
            // A new step clears acted, so Strike may send a fresh army, and restarts the stuck
            // clock before the shots, whose waits therefore count toward it.
            if (chapterNo != lastChapter || index != lastIndex)
            {
                (lastChapter, lastIndex, acted, stepAt) = (chapterNo, index, false, GameTime.RealNow);
                yield return Wait.Seconds(0.8f);
                Shoot(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "camp-{0}-{1:00}-{2}",
                        lastChapter,
                        lastIndex,
                        ShotPart(s)
                    )
                );
                Log.Info($"[Qarn] campaign {lastChapter}.{lastIndex}: {s.say ?? s.title ?? s.goal}");
                yield return Wait.Frame;
                if (!string.IsNullOrEmpty(s.show) && s.until != "tap")
                {
                    ShowMe();
                    yield return Wait.Seconds(0.8f);
                    Shoot(string.Format(CultureInfo.InvariantCulture, "camp-{0}-{1:00}-show", lastChapter, lastIndex));
                    yield return Wait.Frame;
                    yield return Wait.Frame;
                    View?.StoryCloseSheet();
                }
                // The story or the world may have moved on during the waits above. Pushing now
                // would apply the old step's condition to the new state, so the loop reads
                // everything afresh.
                if (chapterNo != lastChapter || index != lastIndex || WorldSession.World != w)
                    continue;
            }
            if (!CampaignStep(s, w, ref acted, stepAt))
                yield break;
        }
        CampaignOver();
    }

    /// <summary>One push on the step; false when the run has ended.</summary>
    bool CampaignStep(Step s, World w, ref bool acted, float stepAt)
    {
        // A step without a condition advances by its first button. This branch and the tap branch
        // return before the stuck check, so only the limit on the whole run bounds them.
        if (string.IsNullOrEmpty(s.until))
        {
            if (s.buttons is [var first, ..])
                RunActions(ButtonOf(first).Actions);
            // The button's actions may just have finished the last chapter, so this is read after
            // they have run.
            if (Saved.chapter > LastChapter)
            {
                Quit($"campaign test done: the colony ship has left, tallies {Saved.tallies}", failed: false);
                return false;
            }
            return true;
        }
        if (s.until == "tap")
        {
            Next();
            return true;
        }
        Cheat(w, s.until, ref acted);
        // Checked after the push, so each step gets at least one push before it can be called
        // stuck.
        if (GameTime.RealNow - stepAt <= StuckSeconds)
            return true;
        Log.Error($"[Qarn] campaign test stuck at {chapterNo}.{index} ({s.until}) {StuckDetail(w, s.until)}");
        CampaignOver();
        return false;
    }

    /// <summary>The run's last line. It has passed when the campaign was played to its end.</summary>
    void CampaignOver() =>
        Quit(
            $"campaign test done: profile chapter {Saved.chapter}, tallies {Saved.tallies}",
            failed: Saved.chapter <= LastChapter
        );

    /// <summary>For a building that will not go up: why not, and what the realm has.</summary>
    static string StuckDetail(World w, string until)
    {
        // Other conditions have no detail to give, and the error line then ends after the
        // condition.
        if (!until.StartsWith("built:") || w.RealmOf(Me) is not { } realm)
            return "";
        int type = BuildingNamed(ArgumentOf(until).Split(':')[0]);
        string refusal = "";
        // Looks for the most telling answer: it stops at the first cell that would do or whose
        // refusal does not mention the castle. If every refusal mentions it, the last one is
        // reported; with no own cells the reason stays empty.
        foreach (int cell in OwnCells(w))
        {
            refusal = w.CanBuild(Me, cell, type) ?? "ok";
            if (refusal == "ok" || !refusal.Contains("castle"))
                break;
        }
        return refusal
            + string.Format(
                CultureInfo.InvariantCulture,
                "; hall {0}, era {1}, storage {2}, stone {3}, gold {4}, iron {5}",
                realm.HallLevel,
                realm.Era,
                w.StorageOf(realm),
                realm.Amount(2),
                realm.Amount(3),
                realm.Amount(4)
            );
    }
}
