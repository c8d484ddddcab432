namespace Qarn.Client;

/// <summary>What the player sees in place of a world when there is no map to make one from.</summary>
static class MapMissingNotice
{
    public static void Show(string mapName)
    {
        var card = Gui.Card(Ui.Canvas("No map", order: 10), width: 900, padY: 56, spacing: 24);
        Gui.Text(card, "The world's map cannot be read", 44, GuiPack.Ink, Align.Center);
        string advice = $"The file World/{mapName} is missing or damaged. Install the game again to mend it.";
        Gui.Text(card, advice, 28, GuiPack.InkSoft, Align.Center);
        Gui.Button(card, "Quit", ButtonStyle.Primary, () => App.Quit(exitCode: 1));
    }
}
