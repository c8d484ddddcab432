/*
 * Checks what a player may do with troops: lay out formations, move units between troops, heal,
 * read books, and set names and priorities. A troop keeps its units in a list, with health, XP,
 * second jobs and the captain held beside it by the same index, so a change to one must be matched
 * in the others. Null in such a side list stands for the default, such as full health. Orders
 * return null on success and a sentence when refused.
 */
namespace Qarn.Sim.Tests;

public class TroopTests : Borderlands
{
    /// <summary>
    /// The troop has two units, so the text needs two different places. A third number, like the
    /// 99, is ignored; 40 steps out is still a place and 41 is not; and 257 clashes with 1, which
    /// is what it becomes when cut to a byte.
    /// </summary>
    [Theory]
    [InlineData("d:0,0", "every unit needs a place")]
    [InlineData("d:0,0;0,0", "two units can't share a place")]
    [InlineData("d:0,0;41,0", "no such place")]
    [InlineData("d:0,0;-2147483648,0", "no such place")]
    [InlineData("s:0,0;2147483647,-2147483648", "no such place")]
    [InlineData("s:0,0;2,2", "no such place")]
    [InlineData("s:0,0;1,x", "no such place")]
    [InlineData("s:", "every unit needs a place")]
    [InlineData("1,1", "two units can't share a place")]
    [InlineData("1,257", "two units can't share a place")]
    [InlineData("14,0,99", null)]
    [InlineData("d:40,-40;0,0", null)]
    public void FormationTextsAreChecked(string text, string? refusal) =>
        Assert.Equal(refusal, World.SetFormation(Ada, Troop(Ada, AdasCapital, 2).Id, World.FormCustom, text));

    [Fact]
    public void ABattleLineFillsFromTheCentreAndBecomesTheSameShape()
    {
        var army = World.SeatCamp(World.Players[Ada], AdasCapital, Heroes.Knight, 6, Knight);
        World.Grant(army, Ranger, 1);
        World.SetFormation(Ada, army.Id, World.FormLine, null);
        // Rows are five slots wide: the first five units spread from the middle slot 2 to 1, 3, 0
        // and 4, the sixth takes 7, the middle of the next row, and the ranger 12, the middle of
        // the third.
        Assert.Equal([2, 1, 3, 0, 4, 7, 12], World.SlotsOf(army)!);

        string text = World.ShapeText(World.ShapeOf(army, out var hero), hero);
        // Seven units give eight places because the hero's comes last. Reading the text back in
        // must yield the same text.
        Assert.Equal("s:1,-1;0,-1;2,-1;-1,-1;3,-1;0,0;0,1;1,-3", text);
        Assert.Null(World.SetShape(army, text));
        Assert.Equal(text, World.ShapeText(World.ShapeOf(army, out hero), hero));
    }

    [Fact]
    public void AMovedUnitTakesAllItHasAlong()
    {
        var from = Troop(Ada, AdasCapital, 2, Barbarian, 0);
        from.Troops.Add(PawnTable.Get(Knight, 0)!);
        (from.Health, from.Xp, from.Second, from.Captain) = ([1000, 700], [0, 25], [0, Ranger], 2);
        var to = Troop(Ada, AdasCapital, 1, Berserker, 2);

        Assert.Null(World.MoveUnit(Ada, from.Id, 1, to.Id));

        Assert.Equal([1000, 700], to.Health!);
        // The berserker's troop had no XP list, so one is made: 90 for his level 2, then the 25
        // that the newcomer brings.
        Assert.Equal([90, 25], to.Xp!);
        Assert.Equal([0, Ranger], to.Second!);
        // With unit 1 gone, everyone left is whole and without a second job, so both lists drop to
        // null, and the captain's index slips from 2 to 1.
        Assert.True(from is { Health: null, Second: null, Captain: 1 });
        Assert.Equal("a troop holds 12 units", World.MoveUnit(Ada, from.Id, 0, Troop(Ada, AdasCapital, 12).Id));
        // Target -1 asks for a new troop, which would be Ada's fourth after the two above and the
        // full one just made.
        Assert.Equal("you keep 3 troops at most: grow your hall for more", World.MoveUnit(Ada, from.Id, 0, -1));
        Assert.Equal("no such troop", World.MoveUnit(Ada, from.Id, 0, Troop(Bo, AdasCapital, 1).Id));
    }

    [Fact]
    public void AnEmptiedTroopReturnsItsForgedWeapon()
    {
        var army = Troop(Ada, AdasCapital, 1);
        (army.Exclusive, army.ExclusiveForged) = (SmithExclusives.Make(Berserker, 0, -1, 0, 0), true);

        Assert.Null(World.MoveUnit(Ada, army.Id, 0, -1));

        Assert.DoesNotContain(army, World.Armies);
        Assert.Same(army.Exclusive, Assert.Single(AdasRealm.ExclusiveStore));
        World.AssertSightIsBalanced();
    }

    [Fact]
    public void TroopsHealUnderAFriendlyRoof()
    {
        PutUp(At(21, 20), World.Farm, 2);
        PutUp(At(19, 20), World.Barracks, 2);
        int[] cells = [At(21, 20), At(19, 20), AdasCapital, At(20, 21), BosCapital];
        Assert.Equal([45, 90, 60, 0, 0], cells.Select(cell => World.HealRate(Ada, cell)));

        var army = Troop(Ada, At(19, 20), 1);
        army.Health = [985];
        // Health turns null once nobody is hurt, which marks the end of healing.
        RunUntil(() => army.Health == null);
        Assert.Equal(6100, World.TimeMs);
    }

    [Fact]
    public void BooksAreSpentOnlyAsFarAsTheyHelp()
    {
        var army = Troop(Ada, AdasCapital, 2, Barbarian, 0);
        World.Gift(Ada, Res.Books, 6);
        (AdasRealm.Researching, AdasRealm.ResearchReadyMs) = (1, 150000);

        Assert.Null(World.ReadBooks(Ada, int.MaxValue));
        Assert.Null(World.ReadBooksTo(Ada, army.Id, -1, int.MaxValue));

        // Of six books, three finish the research and two bring unit 0 to 30 XP, where it must
        // choose a job. Unit 1 needs two as well, so the last book stays unspent.
        Assert.Equal((0, 1), (AdasRealm.ResearchReadyMs, AdasRealm.Amount(Res.Books)));
        Assert.Equal((30, 0), (World.XpOf(army, 0), World.XpOf(army, 1)));
        Assert.Equal("it has 30 XP: choose its job", World.ReadBooksTo(Ada, army.Id, 0, 1));
        Assert.Equal("needs 2 Books", World.ReadBooksTo(Ada, army.Id, 1, 5));
    }

    [Fact]
    public void NamesAndPrioritiesAreCleaned()
    {
        var army = Troop(Ada, AdasCapital, 1);
        World.SetPriority(Ada, army.Id, "3,3,0,100,x,2");

        // The repeated 3, the 0, the 100 and the x are dropped, and the order of the rest is kept.
        Assert.Equal([3, 2], army.Priority!);
        Assert.Equal("no such name", World.RenameTroop(Ada, army.Id, "<b>"));
        Assert.Equal("no such name", World.RenameTroop(Ada, army.Id, "\u202Eyrots"));
        Assert.Equal("24 letters at most", World.RenameTroop(Ada, army.Id, new string('a', 25)));
        // A blank name is accepted and brings back the numbered title.
        Assert.Null(World.RenameTroop(Ada, army.Id, "  "));
        Assert.Equal("Troop 1", World.TitleOf(army));
    }
}
