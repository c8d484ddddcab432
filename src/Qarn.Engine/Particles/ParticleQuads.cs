/*
 * Builds one mesh with a quad for each particle, for a camera of the given orientation. Build
 * sorts the particles by depth, then AddQuad appends four corners and six indices for each, turned
 * by the rotation that Facing picks. The lists and the mesh are kept and refilled, so a later
 * Build overwrites what an earlier one returned.
 */
using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;

namespace Qarn.Engine.Particles;

/// <summary>Turns particles into a mesh of quads as one camera sees them.</summary>
sealed class ParticleQuads
{
    static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    static readonly int[] CornerOrder = [0, 1, 2, 0, 2, 3];
    static readonly Quaternion LyingFlat = Rotation.Euler(90, 0, 0);

    readonly Mesh mesh = new("Particles");
    readonly List<(float Nearness, int Index)> order = [];
    readonly List<Vector3> positions = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];

    public Mesh Build(List<Particle> particles, ParticleSettings settings, Quaternion view)
    {
        Vector3 forward = view.Rotate(Vector3.UnitZ);
        order.Clear();
        // Depth is negated so that an ascending sort puts the farthest first: depths 5 and 2
        // become -5 and -2.
        for (int index = 0; index < particles.Count; index++)
            order.Add((-Vector3.Dot(particles[index].Position, forward), index));
        order.Sort();

        positions.Clear();
        colors.Clear();
        uvs.Clear();
        triangles.Clear();
        foreach ((_, int index) in order)
            AddQuad(particles[index], settings, Facing(particles[index], settings.Facing, view));
        mesh.Positions = positions;
        mesh.Colors = colors;
        mesh.Uv0 = uvs;
        mesh.Triangles = triangles;
        return mesh;
    }

    /// <summary>
    /// The turn about z is negated and happens before the view or ground rotation, so an angle of
    /// 90 brings the picture's top to its right. Flight ignores the angle.
    /// </summary>
    static Quaternion Facing(in Particle particle, ParticleFacing facing, Quaternion view) =>
        facing == ParticleFacing.Flight
            ? Rotation.Look(view.Rotate(Vector3.UnitZ), particle.Velocity)
            : (facing == ParticleFacing.Ground ? LyingFlat : view) * Rotation.About(Vector3.UnitZ, -particle.Angle);

    void AddQuad(in Particle particle, ParticleSettings settings, Quaternion facing)
    {
        float progress = particle.Age / particle.Life;
        Vector2 size =
            new Vector2(1, settings.Stretch) * particle.Size * settings.SizeOverLife.At(progress, float.Lerp);
        Color color = particle.Color * settings.ColorOverLife.At(progress, Color.Lerp);
        // Indices go in before the corners, while positions.Count is still this quad's first
        // corner: the second quad gets 4, 5, 6, 4, 6, 7.
        foreach (int corner in CornerOrder)
            triangles.Add(positions.Count + corner);
        foreach (Vector2 corner in Corners)
        {
            positions.Add(particle.Position + facing.Rotate(new Vector3((corner - new Vector2(0.5f)) * size, 0)));
            colors.Add(color);
            uvs.Add(corner);
        }
    }
}
