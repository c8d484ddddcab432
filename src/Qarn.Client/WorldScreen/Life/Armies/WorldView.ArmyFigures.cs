using Qarn.Sim;

namespace Qarn.Client;

// The armies on the map. Their pieces, with those of the battles, caravans and barns, are batched anew in each frame.
public sealed partial class WorldView
{
    const float SoldierScale = 2.2f * VardleScale;
    const float RoofFlagScale = 1.5f * VardleScale;
    const float RoofFlagHeight = 0.6f;
    const float MarchBob = 0.12f;

    static readonly ColouredProp SoldierProp = new("unit_{0}_full");
    static readonly ColouredProp FlagProp = new("flag_{0}");

    /// <summary>The three soldiers who stand in for a captain.</summary>
    static readonly Vector3[] TrioPlaces = [new(0, 0, 0.13f), new(-0.12f, 0, -0.08f), new(0.12f, 0, -0.08f)];

    internal readonly Dictionary<int, Batch> armyBatches = [];

    bool loggedArmies;

    /// <summary>Where a standing army is drawn; null when the flag on the roof speaks for it.</summary>
    internal Vector3? StandingSpot(WorldArmy army)
    {
        int place = PlaceOnCell(army);
        int building = world.IsWild(army.Owner) ? 0 : world.BuildingAt(army.Cell).Type;
        if (building == 0)
            return Above(army.Cell) + (place == 0 && !Crowded(army) ? default : Ahead(30 + 120 * place) * 0.45f);
        if (building == World.Hall || world.IsCapital(army.Cell) || World.DefOf(building) is { Great: true })
            return null;
        return Above(army.Cell) + Ahead(210 + 40 * place) * 0.8f;
    }

    /// <summary>The level direction of a yaw.</summary>
    static Vector3 Ahead(float yaw) => LineBuilder.Towards(90 - yaw);

    /// <summary>A time of the world's as it is drawn: a tick behind, and running on smoothly between ticks.</summary>
    static float Drawn(long ms) => ms - World.TickMs + accMs;

    /// <summary>How far a marching army has come towards its next cell, from 0 to 1.</summary>
    float StepWalked(WorldArmy army) =>
        Scalar.Clamp01(Drawn(world.TimeMs - army.StepStartMs) / Math.Max(1, army.StepMs));

    void DrawArmies(Material material)
    {
        foreach (var batch in armyBatches.Values)
            batch.Count = 0;
        raidersToDraw.Clear();

        foreach (var army in world.Armies)
        {
            if (army.BattleId != 0 || !ArmyShown(army))
                continue;
            if (army.Marching)
                DrawMarching(army);
            else
                DrawStanding(army);
        }
        DrawBattles();
        // After the battles, so that a garrison's captain, whose id is no army's, lasts as long as it is shown.
        TidyCaptains();
        DrawTraderCarts();
        DrawBarnHorses();

        foreach (var (piece, batch) in armyBatches)
            Render(material, pieces[piece].Mesh, pieces[piece].Submesh, batch);
        LogArmiesOnce();
    }

    bool ArmyShown(WorldArmy army) =>
        army.Owner == Me || SeesCell(army.Cell) || (army.Marching && SeesCell(army.Path[0]));

    void DrawMarching(WorldArmy army)
    {
        var (from, to) = (Above(army.Cell), Above(army.Path[0]));
        float walked = StepWalked(army);
        var at = Vector3.Lerp(from, to, walked);
        at.Y += MathF.Abs(MathF.Sin(MathF.Tau * walked)) * MarchBob;
        DrawArmy(army, at, (to - from).Heading());
        if (army.Owner == Me && army.Target >= 0)
            ArmyPiece(FlagProp.Of(Me), Mat4.Trs(Above(army.Target), Quaternion.Identity, SoldierScale));
    }

    void DrawStanding(WorldArmy army)
    {
        if (StandingSpot(army) is { } spot)
        {
            DrawArmy(army, spot, yaw: 0);
        }
        else if (PlaceOnCell(army) == 0)
        {
            var roof = Above(army.Cell, buildingTop.GetValueOrDefault(army.Cell, RoofFlagHeight));
            ArmyPiece(FlagProp.Of(army.Owner), Mat4.Trs(roof, Quaternion.Identity, RoofFlagScale));
        }
    }

    /// <summary>How many armies listed before it stand on its cell.</summary>
    int PlaceOnCell(WorldArmy army)
    {
        int place = 0;
        for (int index = 0; world.Armies[index] != army; index++)
        {
            if (StandsWith(world.Armies[index], army))
                place++;
        }
        return place;
    }

    bool Crowded(WorldArmy army)
    {
        foreach (var other in world.Armies)
        {
            if (StandsWith(other, army))
                return true;
        }
        return false;
    }

    static bool StandsWith(WorldArmy other, WorldArmy army) =>
        other != army && other.Cell == army.Cell && !other.Marching;

    void DrawArmy(WorldArmy army, Vector3 at, float yaw)
    {
        bool wild = world.IsWild(army.Owner);
        if (wild && DrawRaider(army, at, yaw))
            return;

        var root = Mat4.Trs(at, Rotation.Yaw(yaw), SoldierScale);
        var (facing, pose) = army.Marching ? (yaw, CaptainActor.Pose.Walk) : (180, CaptainActor.Pose.Idle);
        if (wild || !ShowCaptain(army, at, facing, pose, phase: 0))
        {
            foreach (var place in TrioPlaces)
                ArmyPiece(SoldierOf(army.Owner), root * Mat4.Translate(place));
        }
        if (wild || !army.Marching)
            ArmyPiece(wild ? "banner" : FlagProp.Of(army.Owner), root * Mat4.Translate(0, 0, -0.25f));
    }

    string SoldierOf(int player) => player < 0 || world.IsWild(player) ? "unit" : SoldierProp.Of(player);

    void ArmyPiece(string name, in Mat4 matrix)
    {
        var prop = props.Get(name);
        for (int part = 0; part < prop?.meshes.Length; part++)
            armyBatches.GetOrAdd(PieceOf(prop.meshes[part], prop.submeshes[part], null)).Add(matrix * prop.local[part]);
    }

    void LogArmiesOnce()
    {
        if (loggedArmies)
            return;
        loggedArmies = true;
        int drawn = armyBatches.Values.Sum(batch => batch.Count);
        bool hasUnit = props.Get("unit_blue_full") != null;
        Log.Info($"[Qarn] army pieces drawn {drawn} in {armyBatches.Count} batches; unit prop {hasUnit}");
    }

    /// <summary>The names of a prop in each realm's colour, spelt once so that a frame makes no strings.</summary>
    sealed class ColouredProp(string format)
    {
        Dictionary<string, string> Names =>
            field ??= KitColour.ToDictionary(colour => colour, colour => string.Format(null, format, colour));

        public string Of(int player) => Names[ColourOf(player)];
    }
}
