/*
 * Checks the figures as they are loaded, before any clip plays: their pieces, triangle budgets,
 * eyes, texture variants and the heroes built from them. Nodes are found by the figure's name, an
 * underscore and the part, as in Knight_Head, so renaming either half breaks the lookups. Most
 * tests start from Figures.Find, while the last goes through HeroFigures and looks at the finished
 * template with its animator.
 */
using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Rendering;

namespace Qarn.Art.Tests;

public class FigureTests
{
    /// <summary>
    /// Endings of the node names that each listed figure must have, every one with a skinned
    /// renderer of its own.
    /// </summary>
    static readonly string[] Limbs = ["Head", "Body", "ArmLeft", "ArmRight", "LegLeft", "LegRight"];

    [Theory]
    [InlineData(
        FigurePacks.Adventurer,
        "Barbarian Barbarian_Large Knight Ranger Rogue Rogue_Hooded Mage Druid Engineer"
    )]
    [InlineData(
        FigurePacks.Skeleton,
        "Necromancer Skeleton_Minion Skeleton_Warrior Skeleton_Rogue Skeleton_Mage Skeleton_Golem"
    )]
    [InlineData(
        FigurePacks.Mixed1,
        "Paladin Paladin_with_Helmet OrcRaider Ninja Survivalist SpaceRanger Robot_Two BlackKnight Robot_One"
    )]
    [InlineData(FigurePacks.Mixed2, "CombatMech Hiker Helper_A Tiefling Driver")]
    [InlineData(FigurePacks.Mixed3, "ToySoldier Marksman OrcBrute Farmer_A Farmer_B Hoarder Lorekeeper Cleric")]
    public void SoldiersAndSpeakersAreWholeAndWithinBudget(string pack, string names) =>
        Assert.All(
            names.Split(' '),
            name =>
            {
                var figure = Figures.Find(name)!;
                Assert.Equal(pack, figure.Pack);
                Assert.All(
                    Limbs,
                    part => Assert.NotNull(figure.Template.Find($"{name}_{part}")?.Get<SkinnedRenderer>())
                );
                // The budget covers all pieces of the figure together, and the lower bound of 1
                // catches a figure without any geometry.
                Assert.InRange(figure.Pieces.Sum(piece => piece.Mesh.TriangleCount), 1, Budgets.Figure);
            }
        );

    [Fact]
    public void EveryFaceLooksOutOfItsHeadAloneInTheEyesMaterial() =>
        Assert.All(
            Figures.All,
            figure =>
            {
                var withEyes = figure.Pieces.Where(piece => piece.Mesh.SubmeshCount > 1).Select(piece => piece.Name);
                // Comparing the whole list demands exactly one piece with a second submesh. A head
                // without one fails, and so does another piece that has gained one.
                Assert.Equal([$"{figure.Name}_Head"], withEyes);
                var head = figure.Template.Find($"{figure.Name}_Head")!.Get<SkinnedRenderer>()!;
                Assert.Same(Figure.Eyes, head.Materials[1]);
                // Submesh 1 holds the eyes, matching the second material above. Its triangle
                // corners are indices into the positions of the whole mesh.
                var eyes = head.Mesh!.GetTriangles(1).Select(corner => head.Mesh.Positions[corner]).ToList();
                // A point shared by several triangles is counted once for each, so this is a
                // middle weighted by corners, which is near enough to tell front from back.
                var (bounds, middle) = (head.Mesh.Bounds, eyes.Aggregate(Vector3.Add) / eyes.Count);
                // The eyes must lie in the front half of the head and above its lowest three
                // tenths. For a head from 2 to 3 in height, their middle must be above 2.3. A head
                // that faces backwards or lies upside down is caught here.
                Assert.True(middle.Z > bounds.Center.Z && middle.Y > bounds.Min.Y + 0.3f * bounds.Size.Y, figure.Name);
            }
        );

    [Theory]
    [InlineData("Barbarian", "BearHat")]
    [InlineData("Knight", "Helmet HelmetVisor Cape")]
    [InlineData("Mage", "Hat Cape")]
    [InlineData("ToySoldier", "WindupKey")]
    [InlineData("Skeleton_Warrior", "Helmet")]
    [InlineData("Paladin", "Cape")]
    public void PiecesThatLooksHideOrBorrowExist(string name, string parts) =>
        Assert.All(parts.Split(' '), part => Assert.NotNull(Figures.Find(name)!.Template.Find($"{name}_{part}")));

    [Theory]
    [InlineData("Barbarian", "alt_A alt_B alt_C")]
    [InlineData("Knight", "alt_A alt_B alt_C")]
    [InlineData("Ranger", "alt_A alt_B alt_C")]
    [InlineData("Mage", "alt_A alt_B alt_C")]
    [InlineData("Barbarian_Large", "alt_A")]
    [InlineData("Rogue_Hooded", "alt_A")]
    public void VariantsAreNamedAfterTheTextureAndDifferFromIt(string name, string suffixes)
    {
        var figure = Figures.Find(name)!;
        var own = figure.Material.BaseMap!;
        Assert.EndsWith("_texture", own.Name);
        // A suffix without a texture must give null and not some other variant.
        Assert.Null(figure.Variant("alt_D"));
        foreach (var suffix in suffixes.Split(' '))
        {
            // The suffix is added to the full texture name, so a base called X_texture has the
            // variant X_texture_alt_A.
            Assert.Equal($"{own.Name}_{suffix}", figure.Variant(suffix)!.Name);
            // The contents are compared as well, since a mere copy of the base under a variant's
            // name would pass the check above.
            Assert.False(own.Bytes.SequenceEqual(figure.Variant(suffix)!.Bytes));
        }
    }

    [Theory]
    [InlineData(0, "Melee_1H_Attack_Chop Melee_Block")]
    [InlineData(1, "Melee_2H_Attack_Chop Melee_2H_Attack_Spin")]
    [InlineData(2, "Ranged_Bow_Release Ranged_Bow_Draw_Up")]
    [InlineData(3, "Ranged_Magic_Shoot Ranged_Magic_Spellcasting")]
    public void HeroesAreArmedAndKnowTheirMoves(int kind, string moves)
    {
        var hero = HeroFigures.Template(kind);
        var animator = hero.Get<Animator>()!;
        // The position matters here: the idle clip has to be the first in the animator's list.
        Assert.Equal("Idle_A", animator.Clips[0].Name);
        // Three states are asked of every kind and the row adds its own, so kind 0 is checked for
        // five.
        Assert.All($"Walking_A Hit_A Death_A {moves}".Split(' '), state => Assert.NotNull(animator.Find(state)));
        // The body's pieces are skinned, so a static renderer below the hero is something that it
        // carries.
        Assert.NotEmpty(hero.GetAllBelow<StaticRenderer>());
        Assert.Equal(4, HeroFigures.Skins(kind).Count());
    }
}
