/*
 * Turns an exhibit into a Shot, with one camera and one lawn model reused for all pictures.
 * Photograph hands on the picture of an exhibit that brings its own, and builds the others on a
 * temporary stage. Take then turns that stage, measures it, frames it with Aim and snapshots it,
 * once for the cell and again if the sheet wants thumbnails. As the camera is shared, one picture
 * must be finished before the next begins.
 */
using System.Numerics;
using Qarn.Art;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Tools;

/// <summary>An exhibit's pictures, and how many triangles it showed.</summary>
sealed record Shot(Exhibit Exhibit, Texture Picture, Texture? Thumbnail, int Triangles)
{
    public bool IsOverBudget => Triangles > Exhibit.Budget;
}

/// <summary>Photographs exhibits with the game's renderer.</summary>
sealed class Studio
{
    const float FieldOfView = 24;
    const float Headroom = 1.06f;
    const float LawnRadius = 30;

    readonly Camera camera = new Node("Camera").Add(new Camera { FieldOfView = FieldOfView, Enabled = false });
    readonly Model lawn = Model.From("Lawn", Forms.Cylinder(1, 0.0001f, Paints.Turf).Tone(1), Scenery.Material);

    public Shot Photograph(Sheet sheet, Exhibit exhibit)
    {
        if (exhibit.Picture != null)
            return new Shot(exhibit, exhibit.Picture(), null, 0);

        var stage = new Node("Stage");
        exhibit.Stage(stage);
        // Gathered after the exhibit is staged. The null check here is what lets the later lines
        // use Mesh without one.
        var renderers = stage
            .GetAllBelow<Renderer>()
            .FindAll(renderer => renderer.Node.IsLive && renderer.Enabled && renderer.Mesh != null);
        camera.Light = sheet.Light;

        Texture Take(Viewpoint view, int width, int height)
        {
            // The exhibit turns and the camera always looks north, as in the game, so that the sun falls the same way.
            stage.LocalRotation = Rotation.Yaw(180 - view.Yaw);
            // Measured after the turn, since the points are in world space. An exhibit's own
            // frame, if it has one, replaces the extent of its meshes.
            Vector3[] points = exhibit.Frame is { } frame
                ? [.. Corners(frame).Select(stage.ToWorld)]
                : [.. renderers.SelectMany(PointsOf)];
            // An exhibit with nothing to measure gets a plain box, because Max in Aim throws on an
            // empty list.
            Aim(
                points.Length > 0 ? points : [.. Corners(new Bounds(Vector3.Zero, Vector3.One))],
                view.Pitch,
                (float)width / height
            );
            // Laid only after the measuring, so that its great width does not push the camera
            // back.
            var ground = sheet.Light == CameraLight.Scene ? LayLawn(points, exhibit.IsHeld) : null;
            var picture = camera.Snapshot(exhibit.Label, width, height);
            ground?.DestroyNow();
            return picture;
        }

        var shot = new Shot(
            exhibit,
            Take(exhibit.View ?? sheet.View, sheet.CellWidth, sheet.CellHeight),
            sheet.ThumbnailSize > 0 ? Take(Viewpoint.Map, sheet.ThumbnailSize, sheet.ThumbnailSize) : null,
            renderers.Sum(renderer => renderer.Mesh!.TriangleCount)
        );
        stage.DestroyNow();
        return shot;
    }

    /// <summary>Backs the camera away until all the points are in the picture.</summary>
    void Aim(Vector3[] points, float pitch, float aspect)
    {
        var turn = Rotation.Euler(pitch, 0, 0);
        var seen = Array.ConvertAll(points, point => Quaternion.Inverse(turn).Rotate(point));
        var middle = Bounds.Around(seen).Center;
        var slope = MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) / Headroom;
        // A point y up and z deep from the middle fits if y / (distance + z) is at most the slope,
        // so each point asks for y / slope - z and the largest wins. The slope is tan 12° / 1.06,
        // about 0.2005: a point 1 up and 0.5 nearer than the middle needs 4.99 + 0.5 = 5.49.
        // Sideways offsets are divided by the aspect first, as the slope is for the height.
        var distance = seen.Select(point => point - middle)
            .Max(offset => MathF.Max(MathF.Abs(offset.X) / aspect, MathF.Abs(offset.Y)) / slope - offset.Z);
        camera.Node.Place(turn.Rotate(middle - Vector3.UnitZ * distance), turn);
        camera.Near = distance / 4;
        camera.Far = distance * 4;
    }

    /// <summary>Things that stand are buried a little on purpose; tiles and clouds lie mostly below their origin.</summary>
    Node LayLawn(Vector3[] points, bool isHeld)
    {
        const float BuriedShare = 0.75f;
        var box = Bounds.Around(points);
        var node = lawn.Show();
        node.LocalScale = new Vector3(LawnRadius * box.Size.Length(), 1, LawnRadius * box.Size.Length());
        // With a lowest point of -0.2 and a top of 1, 0.2 is under 0.75, so the lawn stays at 0
        // and covers the buried part. A tile from -1 to 0.2 has 1 against 0.15, so the lawn drops
        // to its underside.
        node.LocalPosition = Vector3.UnitY * (isHeld || -box.Min.Y > box.Max.Y * BuriedShare ? box.Min.Y : 0);
        return node;
    }

    /// <summary>
    /// A skinned mesh is measured as posed, because its stored positions do not follow the bones.
    /// </summary>
    static IEnumerable<Vector3> PointsOf(Renderer renderer) =>
        renderer is SkinnedRenderer skinned
            ? skinned.PosedPositions()
            : renderer.Mesh!.Positions.Select(renderer.Node.ToWorld);

    static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}
