/*
 * Checks the geometry of the battle field and some of its moving parts: the mapping between cells
 * and points, the ground around a wall, the angle of a catapult arm and the rings that casts
 * leave. The geometry tests call static functions on numbers alone. The wall and cast tests open
 * the battle screen first, because they read the state of View.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class FieldTests : BattleScreenTest
{
    [Fact]
    public void Every_point_of_a_cell_belongs_to_it()
    {
        foreach (Hex hex in new HexGrid(9).Cells)
        {
            Vector3 centre = BattleView.HexPos(hex);
            Assert.Equal(Hex.Distance(hex, default), BattleView.HexRing(centre), 0.001f);
            for (int corner = 0; corner < 6; corner++)
            {
                // The inset pulls the tested point just inside the cell. A corner itself is shared
                // by neighbouring cells, so rounding could give it to another one.
                Assert.Equal(hex, BattleView.PointToHex(BattleView.Corner(centre, corner, inset: 0.01f)));
                Assert.Equal(1, Hex.Distance(hex, BattleView.AcrossEdge(hex, corner)));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_town_lies_level_behind_the_wall_whichever_side_is_open(int openSide)
    {
        var battle = new Battle(6, PlotKind.Door, 1, 1);
        battle.SetupWall(100, World.WallArcher(1), 0, openSide);
        OpenBattleScreen().observeWall = true;
        View.Use(battle, "Wall", 6);

        // Multiplying by openSide mirrors the hex through the centre, (6, -12) for 1 and (-6, 12)
        // for -1, so one set of assertions serves both cases.
        Vector3 behind = BattleView.HexPos(new Hex(6 * openSide, -12 * openSide));
        Assert.True(View.InWallRing(behind, 1));
        Assert.Equal(0, View.GroundHeight(behind));
        Assert.False(View.InWallRing(-behind, -1));
        Assert.InRange(View.GroundHeight(-behind), 0.25f, 0.8f);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.375, -5)]
    [InlineData(0.875, 17.5)]
    [InlineData(1, 100)]
    [InlineData(1.75, 50)]
    [InlineData(2.5, 0)]
    public void A_catapult_winds_back_throws_and_returns(float swing, float degrees) =>
        Assert.Equal(degrees, MachineRig.CatapultArm(swing), 0.001f);

    [Fact]
    public void A_cast_leaves_a_named_ring_that_fades_even_while_paused()
    {
        OpenBattleScreen().paused = true;
        int cell = CellOf(2, 0);
        View.AddEffect(new SkillEvent(CasterId: 0, HeroKit.Fireball, cell, TargetId: 0, Radius: 2));
        View.AddEffect(new SkillEvent(CasterId: 0, SkillEvent.LevelUp, cell, TargetId: 0, Radius: 0));
        // A cell of -1 names no place on the field, so this third event must add no effect: two
        // labels are expected below.
        View.AddEffect(new SkillEvent(CasterId: 0, HeroKit.Fireball, Cell: -1, TargetId: 0, Radius: 2));
        Host.Step();

        Assert.Equal(["Fireball", "Level up!"], View.effects.Select(effect => effect.Label));
        Assert.Equal(2.17f, View.effects[0].Radius, 0.01f);
        Assert.True(User.Sees("Fireball"));
        Host.Advance(1);
        Assert.Equal((false, true), (User.Sees("Fireball"), User.Sees("Level up!")));
    }
}
