/*
 * Photographs gear and effects. Racks filter the model catalog by pack and turn each item
 * broadside to the camera, headwear is fitted on a figure of which only the head is left visible,
 * and particle effects are run forward to several ages. The pictures used by the effect materials
 * follow as flat exhibits.
 */
using System.Numerics;
using Qarn.Art;
using Qarn.Engine.Maths;
using Qarn.Engine.Particles;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Tools;

/// <summary>The sheets of what figures hold and wear, and of the effects.</summary>
static class GearSheets
{
    public static IEnumerable<Sheet> All() =>
        [
            Rack("weapons-common", Packs.Adventurers, Packs.Firearms, Packs.Skeletons),
            Rack("weapons-rare", Packs.Weapons, Packs.CharacterKits, Packs.CustomWeapons),
            new("headwear", Headwear.Made.Select(Worn))
            {
                Columns = 9,
                CellWidth = 214,
                CellHeight = 200,
                ThumbnailSize = 0,
                Light = CameraLight.Studio,
                View = new Viewpoint(12, 28),
            },
            new("effects", Effects()) { ThumbnailSize = 0, View = Viewpoint.Map },
        ];

    static Sheet Rack(string name, params string[] packs) =>
        new(name, Catalog.Models.Recipes.Where(recipe => packs.Contains(recipe.Pack)).Select(Broadside))
        {
            Columns = 11,
            CellWidth = 175,
            CellHeight = 240,
            ThumbnailSize = 0,
            Light = CameraLight.Studio,
        };

    /// <summary>
    /// Turns the view by the longer horizontal side, so that the item is not seen end on. One that
    /// is 0.1 wide and 1.2 deep is viewed from 70, and one that is wider than deep from 20.
    /// </summary>
    static Exhibit Broadside(Recipe recipe)
    {
        var size = recipe.Model.Bounds.Size;
        return Exhibit.Of(recipe) with { View = new Viewpoint(15, size.Z > size.X ? 70 : 20) };
    }

    static Exhibit Worn((string Name, Vector3 Shift, float Size) fit) =>
        new(
            fit.Name,
            stage =>
            {
                var figure = Figures.Find("SpaceRanger")!.Template.Clone(stage);
                // Hides the body but keeps its skeleton, since the headwear hangs on the head
                // node. The headwear is added after this loop, so the loop cannot switch it off.
                foreach (var piece in figure.GetAllBelow<SkinnedRenderer>())
                    piece.Enabled = piece.Node.Name.EndsWith("_Head", StringComparison.Ordinal);
                var worn = Catalog.Models.Find(Headwear.KeyOf(fit.Name))!.Model.Show(figure.FindDeep("head"));
                // The shift is measured from the head node, and the size scales all axes alike.
                worn.SetLocal(Mat4.Trs(fit.Shift, Quaternion.Identity, fit.Size));
            }
        );

    /// <summary>
    /// Six ages for each effect match the sheet's default of six columns, which gives every effect
    /// its own row. A change to the ages needs a matching column count.
    /// </summary>
    static IEnumerable<Exhibit> Effects() =>
        [
            .. from effect in Fx.Templates
            from seconds in new[] { 0.05f, 0.15f, 0.3f, 0.45f, 0.7f, 1 }
            select new Exhibit($"{effect.Name} {seconds} s", stage => Play(effect.Template.Clone(stage), seconds))
            {
                Frame = Bounds.Between(new(-1.5f, -0.6f, -1.5f), new(1.5f, 2, 1.5f)),
                IsHeld = true,
            },
            .. Fx.Materials.Select(entry => Exhibit.Flat(entry.Path, () => entry.Material.BaseMap!)),
        ];

    /// <summary>
    /// Advances every system below the effect by itself to the same age, in steps of a sixtieth of
    /// a second as in a running game. An age of 0.15 s takes about nine steps.
    /// </summary>
    static void Play(Node effect, float seconds)
    {
        const float Step = 1f / 60;
        foreach (var system in effect.GetAllBelow<ParticleSystem>())
        {
            for (var time = 0f; time < seconds; time += Step)
                system.Advance(Step);
        }
    }
}
