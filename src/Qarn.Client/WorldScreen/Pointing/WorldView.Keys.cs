/*
 * Maps key presses to the actions of the world screen. HandleKeys gives way to typing and to cards
 * that take the keys themselves, then tries F1, then Escape, and passes the rest on unless the
 * brush is in use. Escape is read before the painting test because it is also what stops the
 * painting.
 */
using Trait = Qarn.Client.CardStyle.Trait;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int ArmyKeys = 9;

    /// <summary>The open tile sheet's main action, for Enter.</summary>
    internal Action? tileGo;

    /// <summary>
    /// Where Tab goes next, as an index into the player's own armies.
    /// </summary>
    int nextArmy;

    bool CardHasTheKeys => PlayerGallery.IsOpen || CapitalWindowOpen || WorldCard.AnyOpenWith(Trait.OwnKeys);

    void HandleKeys()
    {
        if (!Keyboard.AnyPressed || Keys.Typing || CardHasTheKeys)
            return;
        if (Keys.Down(Key.F1))
        {
            Say(Keys.Help, UiTheme.InkSoft);
        }
        else if (Keys.Down(Key.Escape))
        {
            // A tour over the screen takes the Escape that ends it.
            if (ModeTour.Running == null)
                GoBack();
        }
        else if (!painting)
        {
            HandleConfirmKeys();
            HandleLetterKeys();
            HandleArmyKeys();
        }
    }

    /// <summary>
    /// Undoes one layer a press: first painting, then the open sheet, then the army selection.
    /// </summary>
    void GoBack()
    {
        if (painting)
            StopPainting();
        else if (SheetShown || sheetKind == SheetKind.Army)
            CloseSheet();
        else
            selectedArmy = null;
    }

    void HandleConfirmKeys()
    {
        // While the story waits for a confirm, the key belongs to it and must not also set off the
        // sheet's action.
        if (StoryRunner.WaitsForConfirm)
            return;
        if (Keys.Down(Key.Space))
            ShowGoal();
        if (Keys.Confirm && SheetShown)
            tileGo?.Invoke();
    }

    void HandleLetterKeys()
    {
        if (Keys.Down(Key.H))
            GoHome();
        if (Keys.Down(Key.R))
            OpenSheet(SheetKind.Realm);
        if (Keys.Down(Key.T))
            OpenArmiesBox();
        if (Keys.Down(Key.F))
            FindTarget(selectedArmy);
        if (Keys.Down(Key.M))
            OpenSheet(SheetKind.More);
        if (Keys.Down(Key.G))
            ToggleWorldMap();
    }

    void HandleArmyKeys()
    {
        var mine = world.Armies.FindAll(army => army.Owner == Me);
        int pick = -1;
        for (int index = 0; index < ArmyKeys; index++)
        {
            if (Keys.Down(Key.Digit1 + index) || Keys.Down(Key.Pad1 + index))
                pick = index;
        }
        // The remainder wraps the round and copes with a list that has shrunk: with 3 armies,
        // nextArmy 3 gives 0.
        if (Keys.Down(Key.Tab) && mine.Count > 0)
            pick = nextArmy % mine.Count;
        if (pick < 0 || pick >= mine.Count)
            return;
        // Digits move the round as well: after key 2 picks index 1, Tab goes to index 2.
        nextArmy = pick + 1;
        rig.focus = Pos(mine[pick].Cell);
        OpenArmy(mine[pick]);
    }

    void GoHome()
    {
        rig.focus = Pos(HomeCell);
        CloseSheet();
    }
}
