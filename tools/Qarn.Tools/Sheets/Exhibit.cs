using Qarn.Art;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Tools;

/// <summary>One cell of a sheet.</summary>
/// <param name="Stage">Puts what is shown under the given node, facing +z.</param>
sealed record Exhibit(string Label, Action<Node> Stage)
{
    /// <summary>The most triangles that it may show; null for no limit.</summary>
    public int? Budget { get; init; }

    /// <summary>Overrides the sheet's viewpoint.</summary>
    public Viewpoint? View { get; init; }

    /// <summary>The box to fit into the cell, so that several cells share a scale; null fits what is staged.</summary>
    public Bounds? Frame { get; init; }

    /// <summary>A ready picture, shown in place of anything staged.</summary>
    public Func<Texture>? Picture { get; init; }

    /// <summary>Its origin is a grip, not a foot, so the ground goes under its lowest point.</summary>
    public bool IsHeld { get; init; }

    public static Exhibit Of(Recipe recipe) =>
        new(recipe.Name.Split('/')[^1], stage => recipe.Model.Show(stage))
        {
            Budget = recipe.Budget,
            IsHeld = recipe.Budget == Budgets.Weapon,
        };

    public static Exhibit Flat(string label, Func<Texture> picture) => new(label, _ => { }) { Picture = picture };
}
