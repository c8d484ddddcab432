using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A test of the cards of a troop, the forge or the wall ring.</summary>
public abstract class TroopTest : SheetTest
{
    /// <summary>Adds a unit to my first troop, and gives its index.</summary>
    protected static int Enlist(int kind, int level)
    {
        World.AddUnits(FirstTroop, [PawnTable.Get(kind, level)!]);
        return FirstTroop.Troops.Count - 1;
    }

    protected static void SetStock(int res, int amount) => Mine.Stock[res] = amount * Res.Unit;

    protected static void LeaveHome() => FirstTroop.Cell = FreeLand;

    /// <summary>Lets the open card's clock come round.</summary>
    protected void AwaitRefresh() => Host.Step(8, seconds: 0.1f);

    /// <summary>Why the button with that caption is greyed; null when it is not.</summary>
    protected string? Refusal(string caption)
    {
        AwaitRefresh();
        return User.Button(caption) is { Interactable: false } button ? button.Why ?? "" : null;
    }

    protected int CountNamed(string name) => User.Shown<Image>().Count(image => image.Rect.Name == name);
}
