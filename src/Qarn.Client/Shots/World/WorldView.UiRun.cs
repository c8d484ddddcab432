namespace Qarn.Client;

// "-uitest": the armies and more sheets, news toasts, and a story dialog and card with nothing behind them.
public sealed partial class WorldView
{
    IEnumerable<Wait> UiShots()
    {
        yield return Wait.Seconds(2);
        OpenSheet(SheetKind.Armies);
        yield return ShotAfter(1.2f, "ui-armies");
        OpenSheet(SheetKind.More);
        yield return ShotAfter(1.2f, "ui-more");

        CloseSheet();
        Say("Your scouts report a pirate landing on the coast.", UiTheme.Warn, onTap: () => { }, icon: "tent");
        Say("A Knight joins you: it leads an army at home", UiTheme.Good, icon: "helmet");
        yield return ShotAfter(0.8f, "ui-news");

        yield return Wait.For(UiStoryShots());
        EndRun("ui test done");
    }
}
