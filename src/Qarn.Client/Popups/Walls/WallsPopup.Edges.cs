using Qarn.Sim;

namespace Qarn.Client;

// The wall on the map: dashed while it is a plan, solid with its gates and breaches once it stands.
public static partial class WallsPopup
{
    const float WallThickness = 6;
    const float GateThickness = 9;
    const float PlanAlpha = 0.8f;

    /// <summary>How much longer than its span a bar is, as a share of its thickness, so that neighbours meet.</summary>
    const float BarOverlap = 0.6f;

    /// <summary>The colours of a wall and of a gate's mark, for the map and for texts.</summary>
    public const string WALL = "#5B4A3A";
    public const string GATE = "#C99A00";

    static readonly Color WallColour = UiTheme.Hex(WALL[1..]);
    static readonly Color GateColour = UiTheme.Hex("F2B92A");
    static readonly Color GateMarkFill = UiTheme.Hex("FFF3D6");
    static readonly Color GateMarkEdge = UiTheme.Hex(GATE[1..]);

    /// <summary>A corner of a hexagon with its point up, counted clockwise from the upper right one.</summary>
    public static Vector2 Corner(Vector2 c, float s, int i)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(60 * i - 30));
        return c + s * new Vector2(cos, sin);
    }

    public static Image Bar(RectNode parent, Vector2 a, Vector2 b, float thick, Color col)
    {
        var middle = (a + b) / 2;
        float length = Vector2.Distance(a, b) + BarOverlap * thick;
        var bar = Gui.Block(parent, col, "Bar").At(middle.X - length / 2, middle.Y - thick / 2, length, thick);
        bar.Rect.Angle = -float.RadiansToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X));
        return bar;
    }

    static (float Thickness, Color Colour) StrokeOf(bool isGate) =>
        isGate ? (GateThickness, GateColour) : (WallThickness, WallColour);

    static void DrawPlannedEdges(RingMap map, World.RingPlan plan, int turn)
    {
        var gates = World.GatesFor(plan.Edges.Count, turn);
        foreach (var (index, edge) in plan.Edges.Index())
        {
            var (from, to) = map.EndsOf(edge);
            var (thickness, colour) = StrokeOf(gates.Contains(index));
            Dash(0.05f, 0.45f);
            Dash(0.55f, 0.95f);

            // Without the bar's overlap, which would close the gaps between the dashes.
            void Dash(float start, float end) =>
                Bar(
                    map.Rect,
                    Vector2.Lerp(from, to, start),
                    Vector2.Lerp(from, to, end),
                    thickness,
                    colour.WithAlpha(PlanAlpha)
                )
                    .Rect.SetLength(Axis.X, (end - start) * map.Size);
        }
    }

    static void DrawStandingEdges(RingMap map, WallRing ring)
    {
        foreach (var (index, edge) in ring.Edges.Index())
        {
            var (from, to) = map.EndsOf(edge);
            var middle = (from + to) / 2;
            var (thickness, colour) = StrokeOf(ring.IsGate(index));
            bool broken = ring.Broken.Contains(index);
            Bar(map.Rect, from, to, thickness, broken ? Pk.Red : colour);
            if (ring.IsGate(index))
                HexTile(map.Rect, middle.X, middle.Y, 7, GateMarkFill, GateMarkEdge, 2, 1)
                    .Get<Image>()!
                    .CatchesPointer = false;
            if (broken)
                Pk.Text(map.Rect, "X", middle.X - 12, middle.Y - 12, 24, 24, 20, Pk.Red, Align.Center, outline: true);
        }
    }
}
