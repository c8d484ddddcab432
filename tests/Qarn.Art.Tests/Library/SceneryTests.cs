/*
 * Checks the shape of the catalog's models: triangle budgets and unit normals for all of them, and
 * the moving parts of the war machines. Those parts are found by a piece of their mesh name, and
 * are measured in their own space or, through Local, in the machine's.
 */
using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Art.Tests;

public class SceneryTests
{
    [Fact]
    public void EveryModelIsSoundAndWithinItsBudget() =>
        Assert.All(
            Catalog.Models.Recipes,
            recipe =>
            {
                var model = recipe.Model;
                Assert.True(
                    model.Triangles > 0 && model.Triangles <= recipe.Budget,
                    $"{recipe.Name}: {model.Triangles}"
                );
                Assert.All(
                    model.Parts.SelectMany(part => part.Mesh.Normals),
                    normal => Assert.Equal(1, normal.Length(), 0.01f)
                );
            }
        );

    [Fact]
    public void TheCatapultThrowsUpwardsFromACupAtItsBack()
    {
        var arm = Assert.Single(Prop("catapult_red_accent").Parts, part => part.Mesh.Name.Contains("_arm"));
        var reach = arm.Mesh.Bounds;
        // The arm is longer than it is tall and reaches further towards negative Z, the back,
        // where the cup sits.
        Assert.True(reach.HalfSize.Z > reach.HalfSize.Y && -reach.Min.Z > reach.Max.Z);

        // Turns the arm's back end by 100 degrees about X. It must then stand higher than the
        // whole machine at rest.
        var thrown = (arm.Local * Mat4.Rotate(Rotation.Euler(100, 0, 0))).Point(reach.Center with { Z = reach.Min.Z });
        Assert.True(thrown.Y > Prop("catapult_red_accent").Bounds.Max.Y);
    }

    [Theory]
    [InlineData("catapult", 2)]
    [InlineData("cannon_blue_full", 1)]
    public void WheelsTurnAboutTheirMiddleAndTouchTheGround(string machine, int axles)
    {
        var parts = Prop(machine).Parts.Where(part => part.Mesh.Name.Contains("axle")).ToList();
        Assert.Equal(axles, parts.Count);
        // A wheel turns about its mesh's origin, so a middle that lay elsewhere would make it
        // wobble.
        Assert.All(parts, part => Assert.True(Vector3.Distance(part.Mesh.Bounds.Center, Vector3.Zero) < 0.01f));
        // Placed on the machine, the lowest point must be at ground height, give or take 0.015.
        Assert.All(parts, part => Assert.Equal(0, part.Mesh.Bounds.Transformed(part.Local).Min.Y, 0.015f));
    }

    static Model Prop(string name) => Scenery.Props.Find(name)!.Model;
}
