using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A test of the cards about armies, on a grown realm with time stopped.</summary>
public abstract class ArmiesTest : SheetTest
{
    protected const string CloseButton = "Button_Close_Circle_01";

    protected ArmiesTest()
    {
        WorldView.armiesWeapons = false;
        Array.Fill(WorldView.markShown, true);
    }

    /// <summary>A new troop of that many soldiers under a hero, on its owner's capital.</summary>
    protected static WorldArmy HeroTroop(int soldiers = 4, int hero = Heroes.Knight, int owner = 0) =>
        World.Raise(owner, soldiers, HeroLoadout.Default(hero));

    protected static int StockPieces(int count, int blueprint = 1, int gem = 0)
    {
        int piece = Items.PieceId(blueprint, study: 2, gem);
        Mine.Armoury[piece] = count;
        return piece;
    }

    protected static string PlaceOf(int cell) => $"({World.Map.Col(cell)}, {World.Map.Row(cell)})";

    /// <summary>Runs the world until the troop, sent against unclaimed land, is in its battle.</summary>
    protected void Fight(WorldArmy troop)
    {
        Do(CommandKind.March, troop.Id, FreeLand);
        for (int second = 0; second < 600 && troop.BattleId == 0; second++)
            Pass(1);
        Assert.NotEqual(0, troop.BattleId);
    }
}
