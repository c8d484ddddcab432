/*
 * Opens the help book on several tabs, then plays a mode's tour by finding buttons by their
 * caption and calling their click handlers, and last brings up a reminder. A button that isn't
 * found is passed over, so the run still reaches its end.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-helptest": the help book's tabs, a mode's tour of the screen page by page, and a reminder card.
public sealed partial class WorldView
{
    /// <summary>
    /// The loop shoots and presses Next this many times; the seventh press should lead to the rules
    /// shot, so it must match the tour's length.
    /// </summary>
    const int TourPages = 7;
    const int UncarriedExclusive = 3102;

    IEnumerable<Wait> HelpShots()
    {
        yield return Wait.Seconds(2);
        HelpBook.Open(HelpBook.Tab.Rules, MatchModes.Classic);
        yield return ShotAfter(0.8f, "help-rules-classic");
        HelpBook.Open(HelpBook.Tab.Rules);
        yield return ShotAfter(0.8f, "help-rules-story");
        HelpBook.Open(HelpBook.Tab.Help);
        yield return ShotAfter(0.8f, "help-topics");
        HelpBook.Open(HelpBook.Tab.Tutorials);
        yield return ShotAfter(0.8f, "help-tutorials");

        HelpBook.Close();
        ModeTour.Play(MatchModes.Normal);
        yield return ShotAfter(1.2f, "help-tour-card");
        UiButton? start = ShownButton("Show me around", prefix: false);
        Log.Info("[Qarn] help test: tour start " + (start != null ? "found" : "missing"));
        start?.OnClick?.Invoke();
        yield return Wait.Seconds(2.6f);
        for (int page = 1; page <= TourPages; page++)
        {
            Shot($"help-tour-{page}");
            yield return Wait.Frame;
            ShownButton("Next", prefix: false)?.OnClick?.Invoke();
            yield return Wait.Seconds(page < TourPages ? 2.6f : 1);
        }
        yield return ShotAfter(0, "help-tour-rules");
        ShownButton("Got it", prefix: false)?.OnClick?.Invoke();
        yield return Wait.Seconds(0.5f);

        Log.Info($"[Qarn] help test: tour seen {ModeTour.Seen(MatchModes.Normal)}");
        MyRealm!.Armoury[UncarriedExclusive] = 2;
        var reminders = Node.Get<Reminders>();
        // Without a Reminders node the call gives null, which the comparison turns into false,
        // logged as "none".
        bool shown = reminders?.ShowFirstDue() == true;
        Log.Info("[Qarn] help test: reminder " + (shown ? "shown" : "none"));
        yield return Wait.Seconds(1);
        reminders?.TickForTest();
        yield return ShotAfter(0.4f, "help-reminder");
        EndRun("help test done");
    }
}
