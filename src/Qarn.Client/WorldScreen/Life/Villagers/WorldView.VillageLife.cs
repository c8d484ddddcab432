/*
 * Draws the small scenes at buildings near the camera. The plan empties lifeCells and refills it
 * through NoteLife; DrawVillageLife goes through it to draw children, smoke and drills, and
 * renders the smoke in one go at the end. Smoke and children keep no state of their own between
 * frames. Peace, weather and mood are asked at each draw, so a scene can stop before the next
 * plan.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The scenes around houses: chimney smoke and children at play. Each follows from its cell's hash and the time.
public sealed partial class WorldView
{
    const float KidSize = 0.62f;
    const int SmokePuffs = 4;
    const int HappyEnoughToPlay = 50;

    static readonly string[] KidLooks = [Trades.Helper, Trades.Farmhand];

    /// <summary>The buildings near the camera that have a scene, as of the last plan.</summary>
    internal readonly List<(int Cell, int Owner, int Type)> lifeCells = [];

    internal int kidsDrawn;

    /// <summary>Where this frame's first child is.</summary>
    internal Vector3? kidsAt;

    /// <summary>By realm, in this frame: its houses near the camera, and the pairs of children drawn so far.</summary>
    readonly Dictionary<int, (int Houses, int Pairs)> playgrounds = [];

    PuffBatches? smokeBatches;

    void NoteLife(int cell, int owner, int type)
    {
        if (type is World.House or World.Barracks or World.DrillGround or World.Barn)
            lifeCells.Add((cell, owner, type));
    }

    bool IsPeaceful(int cell, int owner) => world.Ready(cell) && !FolkHide(owner, cell);

    void DrawVillageLife()
    {
        smokeBatches ??= new PuffBatches(propMaterial, "Chimney smoke", new Color(0.86f, 0.86f, 0.88f, 0.55f));
        DrawChildren();
        foreach (var (cell, owner, type) in lifeCells)
        {
            // A house whose realm is not found fails the comparison with null, and has no smoke.
            if (type == World.House && world.RealmOf(owner)?.Population > 0 && IsPeaceful(cell, owner))
                DrawSmoke(smokeBatches, cell);
            else if (type is World.Barracks or World.DrillGround && IsPeaceful(cell, owner))
                DrawDrill(cell);
        }
        smokeBatches.Render();
    }

    void DrawSmoke(PuffBatches smoke, int house)
    {
        if (props.Get("cloud_small") is not { } cloud)
            return;
        var chimney = Beside(Footing(house), BuildingYaw(house), new Vector3(0.16f, 0.62f, -0.12f));
        for (int puff = 0; puff < SmokePuffs; puff++)
        {
            // Four puffs lie a quarter of a cycle apart, and each cycle takes about 4.5 seconds.
            // The hash shifts the houses against each other.
            float age = (U(Hash(house, 5), 0) + (float)puff / SmokePuffs + 0.22f * GameTime.Now) % 1;
            var at = chimney + new Vector3(0.12f, 0.7f, 0.05f) * age;
            // A puff starts at 0.05, swells to about 0.1 halfway and shrinks to 0.07 before it
            // starts again.
            float size = (1 - 0.6f * age * age) * (0.13f * age + 0.05f);
            smoke.Add(cloud, Mat4.Trs(at, Rotation.Yaw(70 * puff + 90 * age), size));
        }
    }

    void DrawChildren()
    {
        (kidsDrawn, kidsAt) = (0, null);
        playgrounds.Clear();
        foreach (var (_, owner, type) in lifeCells)
        {
            // All houses must be counted before any pair is drawn, as both rules below depend on
            // the total.
            if (type == World.House)
                playgrounds[owner] = (playgrounds.GetValueOrDefault(owner).Houses + 1, 0);
        }
        foreach (var (cell, owner, type) in lifeCells)
        {
            if (type != World.House)
                continue;
            var (houses, pairs) = playgrounds[owner];
            // A lone house can always have children; among several, only those with an even hash.
            bool hasChildren = houses == 1 || Hash(cell, 71) % 2 == 0;
            // Up to three houses share one pair of children, four or more get two.
            if (!hasChildren || pairs >= (houses > 3 ? 2 : 1) || !MayPlay(cell, owner))
                continue;
            playgrounds[owner] = (houses, pairs + 1);
            DrawChase(cell);
        }
    }

    bool MayPlay(int house, int owner) =>
        world.RealmOf(owner) is { Starving: false, Happiness: >= HappyEnoughToPlay }
        && world.LevelAt(house) <= WeatherLevel.Cloudy
        && IsPeaceful(house, owner);

    /// <summary>Two children, one running after the other in a circle.</summary>
    void DrawChase(int house)
    {
        // The pick comes from the hash, so the game does not jump between equally free sides from
        // frame to frame.
        var spot = EdgeSpot(house, (int)(Hash(house, 73) % 7), along: 0);
        for (int kid = 0; kid < KidLooks.Length; kid++)
        {
            if (crowdLibrary?.Get(KidLooks[kid]) is not { } look)
                continue;
            // The second child trails by 0.7 radians, about 40 degrees, and a round takes about
            // 3.7 seconds.
            var (sin, cos) = MathF.SinCos(U(Hash(house, 75), 0) * 6 + 1.7f * GameTime.Now - 0.7f * kid);
            var at = OnGround(spot + new Vector3(cos, 0, sin) * 0.22f);
            // The heading is the tangent of the circle, so each child faces the way it runs.
            var root = Stood(look, at, new Vector3(-sin, 0, cos).Heading(), FolkHeight * KidSize);
            // The offset of 0.3 keeps the two from running in step.
            worldCrowd.AddFar(look, root, look.Row(look.Get(SoldierLooks.Run), 0.3f * kid + 1.2f * GameTime.Now));
            kidsDrawn++;
            kidsAt ??= at;
        }
    }
}
