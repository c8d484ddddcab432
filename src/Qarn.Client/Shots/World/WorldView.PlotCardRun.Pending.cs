namespace Qarn.Client;

// The story's dialog card is not in the game yet: until it is, the news shot with a dialog shows the news alone.
public sealed partial class WorldView
{
    /// <summary>Shows the story's dialog card over the map, as a chapter would, at order 50. Gives what closes it.</summary>
    static Action ShowStoryDialog(string speaker, string text) => () => { };
}
