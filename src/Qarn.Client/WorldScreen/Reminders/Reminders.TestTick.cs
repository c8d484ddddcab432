namespace Qarn.Client;

public sealed partial class Reminders
{
    /// <summary>For the screenshot runs: ticks "Don't remind me again", and draws the open card again to show it.</summary>
    public void TickForTest()
    {
        tick = true;
        if (canvas == null || LastKey() is not { } last)
            return;
        if (
            canvas.Find("Holder") is RectNode holder
            && Due().Cast<Reminder?>().FirstOrDefault(r => r!.Value.Key == last) is { } due
        )
            Build(holder, due);
    }
}
