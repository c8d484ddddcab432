/*
 * Draws the Tutorials tab: an introduction, a row for each mode in RuleModes and a last row for
 * the reminders. Build calls Tutorials after clearing the body, so each row reads its state afresh
 * from ModeTour and Reminders. The buttons either close the book and start something on the screen
 * behind it, or change saved state and call Build to redraw the rows.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The tutorials tab: each mode's tour, played again now or next time, and the reminders the player switched off.
public static partial class HelpBook
{
    /// <summary>
    /// Fits inside the 1400 wide view that Tutorials makes; the rightmost buttons end at 1345 in
    /// each row.
    /// </summary>
    const float RowW = 1380;
    /// <summary>
    /// Holds the text box, which starts at 14 and is 110 high, so it ends at 124.
    /// </summary>
    const float RowH = 132;
    const string RowFrame = "BasicFrame_Rectangle_04_Border_Ivory";

    static void Tutorials()
    {
        // Shares the left edge, top and height of the other tabs' lists but is wider: 50 + 1400
        // leaves 50 free on the right of the 1500 wide window. The body can't be null here, since
        // Build returns early without one.
        var rows = Scroller(Gui.TopLeft(Ui.Rect(body!, "Tutorials"), ListX, ListY, 1400, ListH), spacing: 12);
        const string Intro =
            "Every mode has its tutorial: it plays the first time you enter the mode, you can skip it, and play it again here any time.";
        var intro = Gui.Text(rows, Intro, 26, GuiPack.InkSoft, Align.TopLeft);
        intro.Wrap = true;
        // The height is measured at the same width that the text is given, so the wrapped lines
        // fit their row.
        Ui.Size(intro.Rect, RowW, intro.HeightAt(RowW));
        foreach (byte mode in RuleModes)
            TutorialRow(rows, mode);
        RemindersRow(rows);
    }

    static void TutorialRow(RectNode rows, byte mode)
    {
        // Decides both the button's label and whether PlayTour starts at once. The InWorld test
        // matters because CurrentMode falls back to Story Mode outside a room: without it the
        // Story row would offer to play now in the lobby too.
        bool here = InWorld && mode == CurrentMode && !WorldSession.Observer;
        string played = ModeTour.Seen(mode) ? "played" : "not played yet";
        string name = MatchModes.Name(mode);
        var row = Row(rows);
        string text = $"<b>{name}</b>   <color=#9A8B76>{played}</color>\n<size=22>{Description(mode, name)}</size>";
        var words = Gui.Text(row, text, 28, GuiPack.Ink, Align.TopLeft).AutoSize(18, 28);
        words.Wrap = true;
        // Story Mode's row has two buttons, so its text is narrower (820 instead of 880) and it
        // returns before the one-button layout below.
        if (mode == MatchModes.Normal)
        {
            words.At(24, 14, 820, 110);
            var replay = Gui.Button(row, "Replay Chapter 1", ButtonStyle.Gold, ReplayChapter1, 84, 250)
                .At(870, 24, 250, 84);
            // Chapter 1 can't be replayed from inside an online world of another mode; in the
            // lobby or offline the button stays usable. Why carries the reason along with the
            // disabled state.
            if (WorldSession.Online && CurrentMode != MatchModes.Normal && InWorld)
                (replay.Interactable, replay.Why) = (false, "not inside a match");
            string tour = here ? "Tour now" : "Tour next time";
            Gui.Button(row, tour, ButtonStyle.Primary, () => PlayTour(mode, here), 84, 210).At(1135, 24, 210, 84);
            return;
        }
        words.At(24, 14, 880, 110);
        string play = here ? "Play it now" : "Play next time";
        Gui.Button(row, play, ButtonStyle.Primary, () => PlayTour(mode, here), 84, 300).At(1045, 24, 300, 84);
    }

    /// <summary>
    /// The default arm is the one that uses the name, so Classic, Quick and Mini share a sentence,
    /// and a new mode would get it too.
    /// </summary>
    static string Description(byte mode, string name) =>
        mode switch
        {
            MatchModes.Normal =>
                "Chapter 1, Two Spears (your first battles, founding your village), then the tour of the screen and Story Mode's rules.",
            MatchModes.Brawl => "The tour of the screen and the Brawl's rules (the Brawl opens later).",
            _ => "The tour of the screen and the " + name + "'s rules: how to win, points, when war is allowed.",
        };

    static RectNode Row(RectNode rows)
    {
        var row = Gui.Spawn(RowFrame, rows);
        Ui.Size(row, RowW, RowH);
        return row;
    }

    static void RemindersRow(RectNode rows)
    {
        var off = Reminders
            .All.Where(reminder => Reminders.Off(reminder.Key))
            .Select(reminder => reminder.Title)
            .ToList();
        // The list of reminders in the second text is typed in, while the first is built from the
        // titles in Reminders.All, so a new reminder needs adding here by hand.
        string state =
            off.Count > 0
                ? "Turned off: " + string.Join(", ", off) + "."
                : "Every reminder is on: weapons nobody carries, an empty Drill Ground queue, wounded at the Clinic, unspent scrolls and books, job slots and blueprints to pick, empty Admin Duty slots, hungry villagers.";
        var row = Row(rows);
        var words = Gui.Text(row, "<b>Reminders</b>\n<size=22>" + state + "</size>", 28, GuiPack.Ink, Align.TopLeft);
        words.AutoSize(16, 28).Wrap = true;
        words.At(24, 14, 1000, 110);
        var again = Gui.Button(row, "Turn all back on", ButtonStyle.Secondary, AllRemindersOn, 84, 300)
            .At(1045, 24, 300, 84);
        if (off.Count == 0)
            (again.Interactable, again.Why) = (false, "every reminder is on");
    }

    static void AllRemindersOn()
    {
        // Clearing comes before saving, so that the empty list is what gets stored; the rebuild
        // then redraws the row.
        Profile.Current.remindersOff.Clear();
        Profile.Current.Save();
        Build();
    }

    static void ReplayChapter1()
    {
        // The book covers the screen, so it closes before the story starts.
        Close();
        StoryRunner.Replay();
    }

    /// <summary>Marks the mode's tour unseen, and plays it now or the next time the player enters the mode.</summary>
    static void PlayTour(byte mode, bool now)
    {
        // Must come before both paths: the tour has to count as unseen for it to play at the next
        // entry.
        ModeTour.Forget(mode);
        if (now)
        {
            Close();
            ModeTour.Play(mode);
            return;
        }
        // Redraws the row with the tour's new state. Outside the world screen this is the only
        // sign of the click, because WorldViewSay does nothing without a WorldView.
        Build();
        WorldViewSay("The " + MatchModes.Name(mode) + " tutorial plays the next time you enter one.");
    }
}
