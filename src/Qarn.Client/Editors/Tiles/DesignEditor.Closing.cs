using Qarn.Sim;

namespace Qarn.Client;

// Closing the game while designs hold changes not saved asks first: save them and quit, quit without them, or stay.
// The editor keeps those changes for the whole run, so the question comes in whatever scene shows. Only a person's
// close is asked: the game's own runs quit from code, with no one there to answer.
public sealed partial class DesignEditor
{
    const string ClosingTitle = "Unsaved changes";

    /// <summary>
    /// The designs whose changes a quit now would lose, as the editor would show them again: the one open (or last
    /// open), the store's designs left with changes, and new designs never saved.
    /// </summary>
    public static List<TileDesign> UnsavedWork()
    {
        Memory kept = Kept;
        kept.Showing?.KeepMark();
        var work = new List<TileDesign>();
        if ((kept.Showing?.design ?? kept.Last) is { } open && kept.Unsaved.Contains(open))
            work.Add(open);
        // The open design goes first: the store's design of its id that an undo left behind is not what the editor shows.
        foreach (TileDesign stored in DesignStore.All())
        {
            if (kept.Unsaved.Contains(stored) && !work.Exists(other => other.id == stored.id))
                work.Add(stored);
        }
        work.AddRange(kept.Unsaved.Where(design => design.id == "" && !work.Contains(design)));
        return work;
    }

    static bool AskBeforeClosing()
    {
        // A second close while the question is open asks no second time, but brings it over what came up since,
        // such as the update card, which could otherwise hide the only way out.
        if (Kept.Asking is { IsDoomed: false } open)
        {
            StandOverAll(open);
            return true;
        }
        List<TileDesign> work = UnsavedWork();
        if (work.Count == 0)
            return false;
        AskToClose(work, failed: null);
        return true;
    }

    static void AskToClose(List<TileDesign> work, string? failed)
    {
        const string Lost = "They are lost if the game quits without saving.";
        // A name is the designer's, shown as the editor's title shows it and never taken for a word of the game, so
        // that the table joins a list of them in its own way.
        string[] names = [.. work.Select(design => Markup.Name(Lang.T(design.name)))];
        string question =
            work.Count == 1
                ? $"The design \"{names[0]}\" has changes that are not saved. {Lost}"
                : $"{work.Count} designs have changes that are not saved: {string.Join(", ", names)}. {Lost}";
        if (failed != null)
            question = "Not saved: " + failed + "\n" + question;
        ScreenCanvas asking = AskPopup.Show(
            ClosingTitle,
            question,
            "Save and quit",
            SaveAndQuit,
            "Quit without saving",
            () => App.Quit(),
            "Stay"
        );
        StandOverAll(asking);
        Kept.Asking = asking;
    }

    /// <summary>The close is the whole game's: its question stands over every screen, popups and cards too.</summary>
    static void StandOverAll(ScreenCanvas asking)
    {
        int top = Canvases.Current.All.Where(canvas => canvas != asking).Max(canvas => (int?)canvas.Order) ?? 0;
        asking.Order = Math.Max(asking.Order, top + 1);
    }

    /// <summary>Saves every design as the editor's Save does, and quits once all are written; else says why and stays.</summary>
    static void SaveAndQuit()
    {
        string? failed = null;
        foreach (TileDesign design in UnsavedWork())
        {
            if (Write(design) is { } why)
                failed ??= why;
            else
                Kept.Unsaved.Remove(design);
        }
        if (Kept.Showing is { } editor)
        {
            editor.dirty = Kept.Unsaved.Contains(editor.design);
            editor.RefreshUi();
            if (failed != null)
                editor.Say("Not saved: " + failed);
        }
        if (failed == null)
            App.Quit();
        else
            AskToClose(UnsavedWork(), failed);
    }
}
