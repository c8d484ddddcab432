/*
 * Holds the tables of creatures, items and portraits against the art catalogue, so that a name
 * without art fails here. Each test walks a whole table and looks its names up; the creature test
 * also bakes each look, then reads the shared list of missing content, which has to come last.
 */
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The forge, the portraits and the table of creatures against the art that they name.</summary>
public sealed class ShippedGearTests : ClientTest
{
    [Fact]
    public void EveryCreatureBakesWithAllItsClipsAndTheFlyingOnesHover()
    {
        foreach (
            string name in Monsters
                .All.Select(monster => monster.Name)
                .Append("Animal Bird")
                .Union(Creatures.Specs().Select(spec => spec.Name))
        )
        {
            CrowdLibrary.Look look = CrowdLibrary.Standard.Get(name)!;
            Assert.Equal(0, look.facing);
            // The name sits on both sides so that a failure tells which creature is wrong. It
            // works both ways: a creature not named "Flying" may not float above 0.1.
            Assert.Equal((name, name.StartsWith("Flying")), (name, look.bounds.Min.Y > 0.1f));
        }
        Assert.Empty(MissingContent.All);
    }

    [Fact]
    public void TheCatalogHoldsEveryWeaponOfTheForgeAndTheShopsPacks()
    {
        Assert.All(
            Items.All.Where(item => item.Kind == Items.Weapon),
            item => Assert.NotNull(Catalog.Models.Find(item.Model))
        );
        Assert.Equal(
            [ModelPacks.Adventurer, ModelPacks.Fantasy, ModelPacks.Skeleton, ModelPacks.Firearm],
            new[] { Packs.Adventurers, Packs.Weapons, Packs.Skeletons, Packs.Firearms }
        );
    }

    [Fact]
    public void EveryPortraitWearsThingsThatExist() =>
        Assert.All(
            HeroKit.Portraits,
            portrait =>
            {
                LookDesign design = LookStore.Get(LookDesign.PortraitId(portrait.Id))!;
                // Right and Left already read as null or "", but the raw slots hold the stored
                // marks, so they pass through AsOutfit before Chosen drops the unset and emptied
                // ones.
                string?[] models = [design.Right, design.Left, .. design.attachments.Select(worn => worn.model)];
                Assert.All(Chosen(models), model => Assert.NotNull(Catalog.Models.Find(model)));
                Assert.All(
                    Chosen(design.AsOutfit(0).slots!),
                    group => Assert.NotNull(StoryAssets.Load().outfits.Get(group))
                );
            }
        );

    static IEnumerable<string> Chosen(IEnumerable<string?> choices) =>
        choices.OfType<string>().Where(choice => choice != "");
}
