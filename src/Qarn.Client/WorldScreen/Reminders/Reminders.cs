namespace Qarn.Client;

/// <summary>Now and then points at something that the player has left undone. It also starts a mode's tour when one is due.</summary>
public sealed partial class Reminders : Component
{
    // Seconds of real time.
    const float FirstAfter = 90;
    const float Gap = 180;
    const float Again = 900;
    const float Every = 5;
    const float EveryWhileShown = 1;

    public WorldView? View;

    readonly float startedAt = GameTime.RealNow;
    readonly Dictionary<string, float> shownAt = [];
    float nextCheck;
    float lastShown = float.NegativeInfinity;

    /// <summary>Something else holds the player's attention.</summary>
    public static bool Busy =>
        ModeTour.Running != null
        || WorldSession.Chapter != null
        || StoryRunner.Talking
        || HelpBook.IsOpen
        || PlayerGallery.IsOpen
        || ResourceGuide.IsOpen
        || AreaArmies.IsOpen
        || HeroChoice.IsOpen
        || AskPopup.IsOpen
        || BattleResult.IsOpen
        || WorldSession.Observer
        || (WorldSession.Online && NetClient.Instance is not { Status: NetClient.State.Ready, Player: >= 0 });

    public static bool Off(string key) => Profile.Current.remindersOff.Contains(key);

    /// <summary>Shows the first reminder that applies, even one that is switched off or was shown lately.</summary>
    public bool ShowFirstDue()
    {
        Close();
        return ShowFirstOf(Due());
    }

    public string? LastKey() => shownAt.Count > 0 ? shownAt.MaxBy(shown => shown.Value).Key : null;

    protected override void OnUpdate()
    {
        // A card the player opens comes first: the reminder, which stands over cards, waits unseen until it closes.
        if (canvas != null && View != null && canvas.Active == View.AnyCardOpen)
            canvas.Active = !View.AnyCardOpen;
        float now = GameTime.RealNow;
        if (now < nextCheck)
            return;
        nextCheck = now + (canvas != null ? EveryWhileShown : Every);
        if (View == null || WorldSession.World == null)
            return;
        if (ModeTour.Due)
        {
            Close();
            ModeTour.Play(HelpBook.CurrentMode);
            return;
        }
        if (canvas != null || Busy || View.AnyCardOpen || StoryRunner.AnyTest)
            return;
        if (now - startedAt >= FirstAfter && now - lastShown >= Gap)
            ShowFirstOf(Due().Where(IsWelcome));
    }

    protected override void OnDestroy() => Close();

    bool IsWelcome(Reminder reminder) =>
        !Off(reminder.Key) && !(shownAt.TryGetValue(reminder.Key, out float at) && GameTime.RealNow - at < Again);

    bool ShowFirstOf(IEnumerable<Reminder> reminders)
    {
        if (reminders.Cast<Reminder?>().FirstOrDefault() is not { } first)
            return false;
        Show(first);
        return true;
    }
}
