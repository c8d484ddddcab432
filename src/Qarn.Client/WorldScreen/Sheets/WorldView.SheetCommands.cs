using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const string LeftTheList = "it is no longer on the list";
    const float SmallButtonHeight = 52;

    static string? SendCommand(CommandKind kind, int a = 0, int b = 0, int c = 0, string? s = null) =>
        WorldSession.Do(new Command(kind, player: 0, a, b, c, s));

    /// <summary>Sends a command about a list's entry, by the place that it has now: -1 when it has left the list.</summary>
    static string? SendForPlace(CommandKind kind, int? place, int b = 0) =>
        place >= 0 ? SendCommand(kind, place.Value, b) : LeftTheList;

    /// <summary>Toasts a command's refusal, or else its success.</summary>
    void SayOutcome(string? refusal, string? done, Color colour, string cant = "Can't: ", string? icon = null)
    {
        if (refusal != null)
            Say(cant + refusal, UiTheme.Bad, icon: icon);
        else if (done != null)
            Say(done, colour, icon: icon);
    }

    /// <summary>Toasts a command's outcome and shows it in the sheet.</summary>
    void SheetOutcome(string? refusal, string? done, Color colour, string cant = "Can't: ", string? icon = null)
    {
        SayOutcome(refusal, done, colour, cant, icon);
        RebuildSheet();
    }

    /// <summary>The action that makes a choice and shows it in the sheet.</summary>
    Action ThenRebuild(Action choose) => choose + RebuildSheet;

    /// <summary>Whole seconds until a world time, rounded up.</summary>
    long SecondsUntil(long readyMs) => Math.Max(0, (readyMs - world.TimeMs + 999) / 1000);

    /// <summary>One entry of a building's queue. Only the first is under way and has a status of its own.</summary>
    void QueueRow(int place, string entry, string firstStatus, Action callOff)
    {
        var row = Row(8);
        var (status, colour) = place == 0 ? (firstStatus, UiTheme.You) : ("waiting", UiTheme.InkSoft);
        SheetLabel(row, entry + Dot + status, 22, colour);
        SheetButton(row, "Call off", null, ButtonStyle.Secondary, callOff, SmallButtonHeight);
    }

    static ButtonStyle StyleOfChoice(bool chosen, ButtonStyle style = ButtonStyle.Primary) =>
        chosen ? style : ButtonStyle.Secondary;
}
