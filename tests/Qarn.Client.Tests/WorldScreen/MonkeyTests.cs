/*
 * Plays up to 60 rounds of 15 random acts on a small world, at three hall levels. Each round lets
 * the world run on, opens a random card and then clicks, drags, types or presses keys. One seeded
 * Random makes all the choices, so the same seed draws the same sequence. An act may leave the
 * world screen, in which case the round ends and the next one opens the same world again.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Random taps, drags and keys over the world screen, its cards and its popups must log no error.</summary>
public sealed class MonkeyTests : WorldScreenTest
{
    const int Rounds = 60;
    const int ActsPerRound = 15;

    static readonly Key[] shortcuts = [Key.Escape, Key.Enter, Key.Tab, Key.R, Key.T, Key.M, Key.G, Key.H, Key.Digit1];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 9)]
    [InlineData(3, 19)]
    public void NoErrorIsLogged(int seed, int hallLevel)
    {
        var random = new Random(seed);
        var world = hallLevel == 1 ? TestWorlds.Small() : TestWorlds.Small().Grown(hallLevel: hallLevel);
        // Whole-number division gives era 1 for hall level 1, era 2 for level 9 and era 4 for
        // level 19.
        world.RealmOf(0)!.Era = 1 + hallLevel / 5;
        Open(world);
        for (int round = 0; round < Rounds; round++)
        {
            if (HasLeftTheScreen(world))
                Open(world);
            Pass(5);
            OpenSomething(random);
            for (int act = 0; act < ActsPerRound && !HasLeftTheScreen(world); act++)
                Act(random);
        }
    }

    static bool HasLeftTheScreen(World world) => WorldSession.World != world || Scene.Find<WorldView>() == null;

    static T Any<T>(IReadOnlyList<T> choices, Random random) => choices[random.Next(choices.Count)];

    static Vector2 AnyPixel(Random random) => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    static void OpenSomething(Random random)
    {
        Popup.CloseAll();
        var built = World.OwnedCells(0).FindAll(cell => World.BuildingAt(cell).Type != 0);
        // Null when the player has no army, and the troop cards are then opened with null.
        var troop = World.Armies.Find(army => army.Owner == 0);
        if (random.Next(4) == 0)
            Any([View.OpenRealm, View.OpenResearch, View.OpenMarket, View.OpenDoor, (Action)View.OpenDuty], random)();
        else if (random.Next(4) == 0)
            Any(
                [() => View.OpenTroopCard(troop), () => View.OpenUnitCard(troop, 0), (Action)View.OpenRingCard],
                random
            )();
        else if (built.Count > 0)
            View.OpenTile(Any(built, random));
    }

    void Act(Random random)
    {
        Host.Step(4, seconds: 0.1f);
        switch (random.Next(10))
        {
            case 0:
                Host.Click(AnyPixel(random));
                break;
            case 1:
                Host.Drag(AnyPixel(random), AnyPixel(random));
                break;
            // While a text field has the keyboard, text is typed instead of a shortcut. It holds a
            // tag and a format placeholder, which would show up any place that reads typed text as
            // markup or as a format.
            case 2 when Keys.Typing:
                Host.Input.Type("<b>7{0}");
                break;
            case 2:
                Host.Press(Any(shortcuts, random));
                break;
            // Seven of the ten numbers land here, so most acts press a button that can really be
            // reached. The pattern matches only when there is at least one.
            default:
                if (User.Shown<UiButton>().FindAll(IsUncovered) is [_, ..] buttons)
                    Host.Click(Any(buttons, random).Rect.ScreenArea.Center);
                break;
        }
    }

    /// <summary>
    /// The topmost element at the button's centre may be a label inside it, so the nearest button
    /// above the hit is compared. A card lying over the button makes this false.
    /// </summary>
    static bool IsUncovered(UiButton button) =>
        Canvases.Current.HitAt(button.Rect.ScreenArea.Center)?.Rect.GetAbove<UiButton>() == button;
}
