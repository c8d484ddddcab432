/*
 * Opens the interface pieces one after another and takes a picture of each: two sheets, two news
 * lines, a story dialog and a chapter card. The callbacks do nothing, so a tap on a button or the
 * dialog starts no story step. UiShots makes its own StoryUi and destroys it at the end, before
 * the run is closed.
 */
namespace Qarn.Client;

// "-uitest": the armies and more sheets, news toasts, and a story dialog and card with no chapter behind them.
public sealed partial class WorldView
{
    const int UiTestStoryOrder = 50;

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

        var story = new StoryUi(Node, UiTestStoryOrder);
        const string Steward =
            "The village is yours, Commander. Our people need food first: build a Farm on the farmland, then houses "
            + "so more can come.";
        story.Say("Edda, your steward", StewardPortrait(), Steward, next: () => { });
        // The same line is taken twice: at 0.6 s while it is still being typed, and 2.2 s later.
        yield return ShotAfter(0.6f, "ui-dialog-typing");
        yield return ShotAfter(2.2f, "ui-dialog");

        const string LongLine =
            "Your capital stands at the heart of your land. Every building around it needs workers, and workers need "
            + "food: build a Farm on one of your green cropland plots, then a second one, and keep an eye on the "
            + "storage row, for a full barn wastes what the fields bring in. Then come back and I shall show you "
            + "how the houses bring in more workers for the quarry and the timber camp.";
        // A long line and the capital's popup are up together, which shows how the two share the
        // screen. The popup is closed before the card comes.
        story.Say("Edda, your steward", StewardPortrait(), LongLine, next: () => { });
        OpenTile(MyCapital);
        yield return ShotAfter(2.6f, "ui-dialog-popup");
        Popup.CloseAll();

        story.HideDialog();
        story.Card(
            "Chapter 1 complete",
            "Your village stands and your people are fed. The road to a Town lies ahead.",
            [("Next chapter", ButtonStyle.Primary, () => { }), ("Stay a while", ButtonStyle.Secondary, () => { })]
        );
        yield return ShotAfter(1.2f, "ui-card");
        story.Destroy();
        EndRun("ui test done");
    }

    /// <summary>The steward's face, or none when the content lacks her.</summary>
    static Texture? StewardPortrait()
    {
        // Missing story content, a missing character list and a missing character all end in null,
        // and the dialog is then shown without a face.
        if (StoryAssets.Load()?.characters is not { } library)
            return null;
        // The name must match the one in the story content exactly.
        var steward = library.characters.FirstOrDefault(character => character.name == "Lorekeeper");
        return steward == null ? null : StoryRunner.PortraitOf(steward.template, steward.sampleRoot, library);
    }
}
