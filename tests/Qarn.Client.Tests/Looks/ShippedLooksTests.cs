/*
 * Bakes the shipped soldiers and creatures and checks them, the kits and the shop's outfit groups
 * against the art, then follows how players' skins are baked over several frames. Many lookups
 * record a failure in MissingContent instead of returning it, so that list is checked after the
 * lookups it should cover.
 */
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The tables of looks and kits against the art that they name.</summary>
public sealed class ShippedLooksTests : ClientTest
{
    [Fact]
    public void EverySoldierBakesWithAllItsClips()
    {
        // Counting calls Get for each spec and so bakes them all, which the two checks below
        // depend on. The number must be changed along with the table.
        Assert.Equal(51, SoldierLooks.Looks.Count(spec => CrowdLibrary.Standard.Get(spec.Name) != null));
        Assert.Empty(MissingContent.All);
        Assert.DoesNotContain(Host.Logged, line => line.Level == LogLevel.Warning);
        foreach (SoldierLooks.LookSpec spec in SoldierLooks.Looks)
        {
            Node model = StoryAssets.Load().characters.Find(spec.Pack, spec.Character)!.template;
            Assert.All(spec.Hide, piece => Assert.NotNull(model.FindDeep(piece)));
        }
    }

    [Theory]
    [InlineData("Knight", 0)]
    [InlineData("Skeleton_Warrior", 90)]
    [InlineData("CombatMech", -135)]
    public void ABakedFigureFacesWhereItsEyesLook(string character, float turn)
    {
        Node model = Figures.Find(character)!.Template.Clone();
        Node root = model.FindDeep("root")!;
        // The pose turns the root of a clone, so the shared template stays as it was. The baked
        // facing must follow that turn to within 2 degrees.
        CrowdBaker.Job turned = new("Idle", 0, false, _ => root.LocalRotation = Rotation.Yaw(turn));

        CrowdLibrary.Look look = CrowdBaker.Core(
            character,
            model,
            model.GetAllBelow<SkinnedRenderer>(),
            [],
            null,
            null,
            [turned],
            size: 1,
            Shader.Crowd,
            "test"
        )!;

        Assert.Equal(turn, look.facing, 2f);
        // The look has two materials in this order: the figure's own texture, then one without a
        // texture.
        Assert.Equal([Figures.Find(character)!.Material.BaseMap, null], look.materials.Select(each => each.BaseMap));
    }

    [Fact]
    public void EverySoldierLookKeepsItsEyesApartAndFacesAhead() =>
        Assert.All(
            SoldierLooks.Looks,
            spec =>
            {
                CrowdLibrary.Look look = CrowdLibrary.Standard.Get(spec.Name)!;
                // Exactly one material has no texture; it is the one that keeps the eyes apart
                // from the rest.
                Assert.Single(look.materials, material => material.BaseMap == null);
                Assert.InRange(look.facing, -10, 10);
            }
        );

    [Fact]
    public void EveryCreatureBakesToItsHeightWithAllItsClips()
    {
        Assert.Equal(54, Creatures.Specs().Count());
        Assert.All(
            Creatures.Specs(),
            spec => Assert.Equal(spec.Height, CrowdLibrary.Standard.Get(spec.Name)!.bounds.Size.Y, 0.001f)
        );
        Assert.Equal(
            [("Fly", true), ("Glide", true)],
            CrowdLibrary.Standard.Get("Animal Bird")!.clips.Select(clip => (clip.name, clip.loop))
        );
        Assert.Empty(MissingContent.All);
    }

    [Fact]
    public void EveryKitHasItsAttackAndItsWeapons()
    {
        foreach (SoldierLooks.Kit kit in SoldierLooks.Kits)
        {
            Assert.Contains(kit.Attack, SoldierLooks.SpecOf(kit.Look)!.Attacks);
            // The results are dropped on purpose: a prop that is not found shows up in
            // MissingContent, which is checked after the loop.
            PropLibrary.Catalog.Get(kit.Right);
            PropLibrary.Catalog.Get(kit.Left);
        }
        Assert.NotNull(Resources.Load<FxLibrary>(FxLibrary.ResourcePath)!.Get("FireBlast"));
        Assert.Empty(MissingContent.All);
    }

    [Fact]
    public void TheShopKnowsEveryOutfitGroup()
    {
        IReadOnlyList<OutfitLibrary.Group> groups = StoryAssets.Load().outfits.groups;

        Assert.Equal(2, groups.Single(group => group.id.EndsWith("/Ninja/Arms")).parts.Count);
        Assert.True(groups.Single(group => group.id.EndsWith("/Knight/Body")).free);
        Assert.All(groups, group => Assert.Equal(group.free, Skins.Free(Skins.PartItem(group.id))));
        // The shop asks one less than the price stored in the group, and this holds for all
        // groups.
        Assert.All(groups, group => Assert.Equal(group.price - 1, Skins.Price(Skins.PartItem(group.id))));
    }

    [Fact]
    public void SkinsAreBakedOneAFrameAndAgainWhenADesignChanges()
    {
        SoldierLooks.Kit kit = SoldierLooks.For(PawnTable.Get(3201, 1))!;
        CrowdLibrary.Look own = CrowdLibrary.Standard.Get(kit.Look)!;
        // Player 0 gets a taller Knight and player 1 one with an empty right hand. Player 2 has no
        // skin and so keeps the soldier's own look.
        PlayerSkins.SetRoom(
            new()
            {
                [0] = [new() { Target = "soldier-Knight", Height = 120 }],
                [1] = [new() { Target = "soldier-Knight", Right = "" }],
            }
        );

        CrowdLibrary.Look first = LookOf(0);
        Assert.StartsWith("Knight skin ", first.name);
        // Player 0 has used up this frame's bake, so player 1 still gets the plain look, yet the
        // kit handed out already leaves the right hand empty.
        Assert.Same(own, PlayerSkins.Soldier(1, kit, own, out SoldierLooks.Kit drawn));
        Assert.Equal((null, kit.Left), (drawn.Right, drawn.Left));

        Host.Step();
        // Player 0's look is kept and costs no second bake, which leaves this frame's bake to
        // player 1.
        Assert.Equal((first, own), (LookOf(0), LookOf(2)));
        Assert.NotSame(own, LookOf(1));

        // The step frees a new bake after player 1 took the last one. Reload makes the finished
        // looks stale, so player 0 gets a newly baked one.
        Host.Step();
        LookStore.Reload();
        Assert.DoesNotContain(LookOf(0), new[] { first, own });
        PlayerSkins.Clear();
        Assert.Same(own, LookOf(0));

        CrowdLibrary.Look LookOf(int player) => PlayerSkins.Soldier(player, kit, own, out _);
    }
}
