/*
 * Checks the models that figures hold or wear: that named ones are in the catalog, that weapons
 * can be gripped, and that headwear fits the skull. Weapons are judged by their bounding box
 * alone, headwear by the points of its mesh once placed by its fit.
 */
using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art.Tests;

public class ArmouryTests
{
    /// <summary>What the gallery offers the heroes and the screenshot runs ask for, beyond the soldiers' kits and the forge.</summary>
    [Theory]
    [InlineData(Packs.Adventurers, "sword_2handed_color spellbook_closed potion_large_blue")]
    [InlineData(Packs.Weapons, "shield_A shield_C shield_D arrow_A")]
    [InlineData(Packs.CharacterKits, "Ninja/Ninja_Katana")]
    [InlineData(Packs.CustomAttachments, "Long_beard_black Tricorne_black")]
    public void TheCatalogHolds(string pack, string names) =>
        Assert.All(names.Split(' '), name => Assert.NotNull(Catalog.Models.Find($"{pack}/{name}")));

    /// <summary>
    /// A weapon's origin is where the fist holds it. Clamping zero to the bounds leaves it zero
    /// only if the box contains the origin; a box that starts at 0.1 in Y gives 0.1 and fails.
    /// </summary>
    [Fact]
    public void EveryWeaponPassesThroughTheFist() =>
        Assert.All(
            Catalog.Models.Recipes.Where(recipe =>
                recipe.Pack is Packs.Weapons or Packs.Skeletons or Packs.Firearms or Packs.CustomWeapons
            ),
            recipe =>
                Assert.Equal(
                    Vector3.Zero,
                    Vector3.Clamp(Vector3.Zero, recipe.Model.Bounds.Min, recipe.Model.Bounds.Max)
                )
        );

    [Fact]
    public void EveryAttachmentsFitSeatsItOnTheHead() =>
        Assert.All(
            Headwear.Made,
            fit =>
            {
                var model = Catalog.Models.Find(Headwear.KeyOf(fit.Name))!.Model;
                var seat = Mat4.Trs(fit.Shift, Quaternion.Identity, fit.Size);
                var middle = new Vector3(0, Skull.Top / 2, Skull.Axis);
                var nearest = model.Parts[0].Mesh.Positions.Min(point => Vector3.Distance(seat.Point(point), middle));
                // The closest point to the skull's middle must be neither deep inside the head nor
                // floating off it.
                Assert.InRange(nearest, 0.3f, 0.72f);
            }
        );
}
