using Qarn.Sim;

namespace Qarn.Client;

// Cells are pointy hexagons on the plane y = 0; r grows towards -z.
public sealed partial class BattleView
{
    public const float Sqrt3 = 1.7320508f;

    /// <summary>From a cell's centre to its corners.</summary>
    public const float HexSize = 0.5f;

    /// <summary>Between the centres of neighbouring cells.</summary>
    const float CellStep = Sqrt3 * HexSize;

    const float RowStep = 1.5f * HexSize;
    const int Sides = 6;

    public Vector3 CellPos(int cell) => HexPos(battle.Grid.Cells[cell]);

    public static Vector3 HexPos(Hex hex) => new((hex.Q + hex.R / 2f) * CellStep, 0, -RowStep * hex.R);

    /// <summary>The hex whose cell holds the point.</summary>
    public static Hex PointToHex(Vector3 point)
    {
        (float exactQ, float exactR) = Axial(point);
        float exactS = -exactQ - exactR;
        (int q, int r, int s) = (Scalar.Round(exactQ), Scalar.Round(exactR), Scalar.Round(exactS));
        (float offQ, float offR, float offS) = (MathF.Abs(q - exactQ), MathF.Abs(r - exactR), MathF.Abs(s - exactS));
        if (offQ > offR && offQ > offS)
            return new Hex(-r - s, r);
        return offR > offS ? new Hex(q, -q - s) : new Hex(q, r);
    }

    /// <summary>How many rings, and parts of one, a point lies from the field's centre.</summary>
    public static float HexRing(Vector3 point)
    {
        (float q, float r) = Axial(point);
        return MathF.Max(MathF.Max(MathF.Abs(q), MathF.Abs(r)), MathF.Abs(q + r));
    }

    public static Vector3 Corner(Vector3 centre, int corner, float inset) =>
        centre + Bearing((60 * corner + 30) * Scalar.DegreesToRadians) * (HexSize - inset);

    /// <summary>The neighbour beyond the edge that runs from a corner to the next.</summary>
    public static Hex AcrossEdge(Hex hex, int edge) =>
        PointToHex(HexPos(hex) + Bearing((60 * edge + 60) * Scalar.DegreesToRadians) * CellStep);

    /// <summary>The bits from which scenery is placed, so that a field always looks the same.</summary>
    public static uint CellHash(Hex hex, uint salt) => Scramble(RawHash(hex) ^ salt * 83492791);

    /// <summary>Ten bits of a hash, as a fraction.</summary>
    public static float Unit01(uint hash, int shift) => (hash >> shift & 1023) / 1023f;

    public static float Yaw(Vector3 direction) => direction.LengthSquared() < 0.000001f ? 0 : direction.Heading();

    static uint RawHash(Hex hex) => (uint)hex.Q * 73856093 ^ (uint)hex.R * 19349663;

    static uint Scramble(uint bits)
    {
        bits ^= bits >> 13;
        bits *= 1540483477;
        return bits ^ bits >> 15;
    }

    static (float Q, float R) Axial(Vector3 point)
    {
        float r = point.Z / -RowStep;
        return (point.X / CellStep - r / 2, r);
    }

    /// <summary>The level direction at an angle from +x towards +z.</summary>
    static Vector3 Bearing(float radians) => new(MathF.Cos(radians), 0, MathF.Sin(radians));

    static Vector3 Up(float height) => new(0, height, 0);

    /// <summary>The spot under a point at which lines and rings are drawn.</summary>
    static Vector3 OnGround(Vector3 point) => point with { Y = LineLift };
}
