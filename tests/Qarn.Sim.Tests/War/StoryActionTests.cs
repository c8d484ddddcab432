/*
 * Checks what the story may do to a world through StoryAction, and the founding and restarting of
 * a player's realm. These calls answer null when they succeed and a readable refusal otherwise.
 * Repeating an action is the case to watch: lords and camps accept it without doing anything more,
 * while a gift refuses it until a restart.
 */
namespace Qarn.Sim.Tests;

public class StoryActionTests : Borderlands
{
    [Theory]
    [InlineData("", "nothing to do")]
    [InlineData("spawn", "unknown story action")]
    [InlineData("lord:king", "unknown story action")]
    [InlineData("lord:baron", "no lord left")]
    [InlineData("gift:gold:999", "bad gift")]
    public void OnlyTheStorysOwnActionsRun(string action, string refusal) =>
        Assert.Equal(refusal, World.StoryAction(Ada, action));

    [Fact]
    public void LordsAndCampsAreMadeOnce()
    {
        var bot = World.AddPlayer("Bot", bot: true);
        World.PlaceCapital(bot, At(60, 60));

        // The second round of both actions must succeed too, and the counts below show that it
        // adds nothing.
        foreach (string action in (string[])["lord:duke", "spawn:robbers", "lord:duke", "spawn:robbers"])
            Assert.Null(World.StoryAction(Ada, action));

        Assert.Equal(("Duke Morrow", 30), (bot.Name, World.GuardOf(bot.Id)));
        Assert.Equal(2, World.Armies.Count(army => army.Posted));
        Assert.True(World.HasSeen(Ada, bot.Capital));
        Assert.Single(World.Camps);
        // The only bot is the duke already, so nobody is left to be a baron.
        Assert.Equal("no lord left", World.StoryAction(Ada, "lord:baron"));
    }

    [Fact]
    public void AVillageIsFoundedOnFreeGoodGroundBesideItsFoundersLand()
    {
        var cy = World.AddPlayer("Cy", bot: false);
        // Cy gets land but no village, as a player whose village stands is refused before the
        // ground is looked at.
        World.Claim(cy, At(40, 40));
        World.Map.Type[At(50, 50)] = Land.Sea;

        Assert.Equal("your village already stands", World.CanFound(Ada, At(40, 41)));
        Assert.Equal("a village needs good ground", World.CanFound(cy.Id, -1));
        Assert.Equal("a village needs good ground", World.CanFound(cy.Id, At(50, 50)));
        Assert.Equal("this land is someone else's", World.CanFound(cy.Id, BosCapital));
        // Two cells from Cy's only plot is too far; the cell between them, checked next, is
        // allowed.
        Assert.Equal("found it on your land or next to it", World.CanFound(cy.Id, At(42, 40)));
        Assert.Null(World.CanFound(cy.Id, At(41, 40)));

        World.Claim(cy, At(32, 20));
        Assert.Null(World.Found(cy.Id, At(32, 20)));

        // Founding takes the free cells round the hall but not Bo's. Cy's 7 are the two claimed
        // plots and five of the six neighbours; the sixth, (31, 20), stays with Bo.
        Assert.Equal((Bo, 7), (World.Owner[At(31, 20)], cy.Tiles));
        Assert.Equal(World.Hall, World.BuildingAt(At(32, 20)).Type);
        Assert.DoesNotContain(World.Armies, army => army.Owner == cy.Id);
        Assert.Equal(0, cy.NextMusterMs);
        World.AssertSightIsBalanced();
    }

    [Fact]
    public void ARestartWipesTheRealmAndRenewsTheGifts()
    {
        Assert.Null(World.StoryAction(Ada, "gift:gold:150"));
        Assert.Equal("that gift was given already", World.StoryAction(Ada, "gift:gold:150"));
        WallIn(Ada);
        var army = Troop(Ada, AdasCapital, 1);
        // Set by hand to make the troop count as fighting, with no battle behind it; it goes back
        // to 0 so that the restart can pass.
        army.BattleId = 1;
        Assert.Equal("a troop of yours is fighting: wait for it to end", World.RestartPlayer(Ada, 0));
        army.BattleId = 0;

        Assert.Null(World.RestartPlayer(Ada, Heroes.Mage));

        // The old capital is unowned and bare, and the 7 tiles are those of the new seat.
        Assert.Equal(
            (-1, 0, 7),
            (World.Owner[AdasCapital], World.Buildings![AdasCapital].Type, World.Players[Ada].Tiles)
        );
        Assert.Empty(World.Rings);
        Assert.DoesNotContain(army, World.Armies);
        Assert.Null(World.StoryAction(Ada, "gift:gold:150"));
        // The 50 gold of a new start and the gift of 150; nothing of the first gift is carried
        // over.
        Assert.Equal(200, AdasRealm.Amount(Res.Gold));
        World.AssertSightIsBalanced();
    }
}
