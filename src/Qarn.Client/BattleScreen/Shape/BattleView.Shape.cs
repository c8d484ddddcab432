using Qarn.Sim;

namespace Qarn.Client;

// One troop of the player alone on a small field, in the shape it takes into every battle it attacks. A tap on a unit
// and then on a tile moves the unit there, and the new shape goes to the world at once.
public sealed partial class BattleView
{
    /// <summary>The radius of the formation field: the troop's whole shape frame.</summary>
    public const int ShapeRadiusView = World.ShapeRadius;

    /// <summary>The edge from which the troop comes in, with the enemy beyond the opposite one.</summary>
    const int EntryEdge = 1;

    /// <summary>The frame's size; the camera then stands back so that the arrows and their tags clear the cards.</summary>
    const float ShapeFrame = 5.9f;

    const float ShapeDistance = 11;
    const float ShapePitch = 58;

    /// <summary>The camera looks a little short of the centre, which lifts the field clear of the buttons.</summary>
    static readonly Vector3 ShapeFocus = new(0, 0, -0.4f);

    /// <summary>In the fighter-to-unit map, the troop's hero.</summary>
    const int HeroUnit = -1;

    /// <summary>The id of the troop being shaped; 0 or more while the formation view runs.</summary>
    public int shapeArmy = NoCell;

    /// <summary>The picked fighter, by id.</summary>
    public int shapePick = NoFighter;

    /// <summary>Fighter id to the index of its unit in the troop, or <see cref="HeroUnit"/>.</summary>
    public readonly Dictionary<int, int> shapeUnitOf = [];

    int shapeLastSelected = NoCell;

    /// <summary>The front row's z, found at each overlay draw; the lowest float until then.</summary>
    float shapeFrontZ = float.MinValue;

    float shapeBackZ;

    /// <summary>The troop being shaped, while it is still the player's.</summary>
    public WorldArmy? ShapeTroop =>
        WorldSession.World?.Armies.Find(army => army.Id == shapeArmy && army.Owner == WorldSession.Me);

    void StartShape()
    {
        shapeArmy = WorldSession.ShapingArmy;
        WorldSession.ShapingArmy = NoCell;
        if (!RebuildShape())
        {
            ShapeBack();
            return;
        }
        BuildShapeHud();
        WorldSession.HearRefusal = HearShapeRefusal;
        if (WorldView.ArmiesTest)
            Run(ShapeShots());
        if (Rig is { } rig)
        {
            rig.Frame(ShapeFrame, ForestDepth);
            (rig.yaw, rig.pitch, rig.focus, rig.locked) = (0, ShapePitch, ShapeFocus, true);
            rig.distance = ShapeDistance;
        }
    }

    /// <summary>Builds the field from the troop's shape in the world; false when the troop is gone.</summary>
    public bool RebuildShape()
    {
        if (ShapeTroop is not { } troop)
            return false;
        var field = new Battle(ShapeRadiusView, PlotKind.Den, holderCamp: -1, seed: 1);
        var army = new Army(troop.Id, Scenarios.Defender, troop.Priority, troop.Hero);
        shapeUnitOf.Clear();

        List<Hex> places = World.ShapeOf(troop, out Hex heroPlace);
        if (troop.Hero is { } hero && Heroes.Get(hero.HeroId) is { } heroUnit)
            shapeUnitOf[field.Place(army, heroUnit, field.Grid.IndexOf(heroPlace)).Id] = HeroUnit;
        for (int unit = 0; unit < troop.Troops.Count; unit++)
            shapeUnitOf[field.Place(army, troop.Troops[unit], field.Grid.IndexOf(places[unit])).Id] = unit;

        observeSiege = observeWall = observeGate = false;
        townLayout = null;
        observeLand = 0;
        plotBuildingCell = NoCell;
        fieldDesign = null;

        keepFrame = battle is not null;
        Use(field, "Formation", ShapeRadiusView);
        keepFrame = false;

        paused = true;
        shapePick = NoFighter;
        testOverlay++;
        return true;
    }

    /// <summary>Leaves for the map, where the armies box opens.</summary>
    public void ShapeBack()
    {
        shapeArmy = NoCell;
        WorldSession.ArmiesOnReturn = true;
        BackToMap();
    }

    void ShapeUpdate()
    {
        WorldSession.Advance(GameTime.Delta);
        if (ShapeTroop == null || Keys.Down(Key.Escape))
        {
            ShapeBack();
            return;
        }
        PlaceShapeTags();
        if (SlotsKey() != shapeSlotsKey)
            BuildShapeHud();

        switch (ReadPickTap(ref shapeLastSelected, shapePick, out Fighter? tapped))
        {
            case PickTap.None:
                return;
            case PickTap.Move:
                MoveShapedTo(selectedCell);
                return;
            case PickTap.Fighter when shapeUnitOf.TryGetValue(tapped!.Id, out int unit) && tapped.Id != shapePick:
                shapePick = tapped.Id;
                ShapeSay(
                    unit == HeroUnit
                        ? "The hero: tap a tile to move them."
                        : tapped.Def.Name + ": tap a tile to move it."
                );
                break;
            default:
                shapePick = NoFighter;
                break;
        }
        testOverlay++;
    }

    void MoveShapedTo(int cell)
    {
        ShapeMove(cell);
        shapeLastSelected = selectedCell = NoCell;
    }

    /// <summary>Moves the picked fighter to a field cell, swapping with whoever stands there, and sends the shape.</summary>
    public void ShapeMove(int to)
    {
        Fighter? picked = battle.Get(shapePick);
        shapePick = NoFighter;
        testOverlay++;
        if (picked == null)
            return;
        battle.Relocate(picked, to);
        SendShape();
    }

    /// <summary>Sends the shape that the field shows to the world.</summary>
    public void SendShape()
    {
        if (ShapeTroop is not { } troop)
            return;
        var units = new List<Hex>(new Hex[troop.Troops.Count]);
        Hex? hero = null;
        foreach (Fighter fighter in battle.Fighters)
        {
            if (!shapeUnitOf.TryGetValue(fighter.Id, out int unit))
                continue;
            Hex at = battle.Grid.Cells[fighter.Cell];
            if (unit < 0)
                hero = at;
            else if (unit < units.Count)
                units[unit] = at;
        }
        string shape = World.ShapeText(units, troop.Hero != null ? hero ?? default : null);
        if (WorldSession.Do(new Command(CommandKind.Formation, WorldSession.Me, troop.Id, 1, 0, shape)) is { } refusal)
        {
            ShapeSay("Can't: " + refusal);
            RebuildShape();
            return;
        }
        ShapeSay("Moved. The troop takes this formation into every battle it attacks.");
    }

    /// <summary>Online a refusal comes back later: the view then shows the world's troop again.</summary>
    bool HearShapeRefusal(Command command, string why)
    {
        if (IsDestroyed || leaving || shapeArmy < 0 || command.A != shapeArmy)
            return false;
        if (command.Kind == CommandKind.Formation)
        {
            ShapeSay("Can't: " + why);
            RebuildShape();
            return true;
        }
        if (command.Kind != CommandKind.TroopMoves)
            return false;
        ShapeSay("Can't: " + why);
        BuildShapeHud();
        return true;
    }

    void DrawShapeOverlay(LineBuilder lines)
    {
        if (shapeArmy < 0 || battle is null)
            return;
        for (int cell = 0; cell < battle.Grid.Count; cell++)
            lines.Fill(OnGround(CellPos(cell)), 0.44f, new Color(0.1f, 0.9f, 0.2f, 0.32f), 0.4f);
        OutlineShapedUnits(lines);

        var orange = new Color(1, 0.45f, 0.2f);
        foreach (int cell in battle.Grid.EdgeCells(EntryEdge, depth: 1))
            Outline(lines, cell, orange.WithAlpha(0.8f), 0.02f, orange.WithAlpha(0));

        (shapeFrontZ, shapeBackZ) = (float.MinValue, float.MaxValue);
        for (int cell = 0; cell < battle.Grid.Count; cell++)
            (shapeFrontZ, shapeBackZ) = (
                MathF.Max(shapeFrontZ, CellPos(cell).Z),
                MathF.Min(shapeBackZ, CellPos(cell).Z)
            );
        Arrow(lines, shapeFrontZ + 0.65f, shapeFrontZ + 1.7f, new Color(0.92f, 0.18f, 0.15f, 0.95f));
        Arrow(lines, shapeBackZ - 1.6f, shapeBackZ - 0.6f, orange.WithAlpha(0.95f));
    }

    void OutlineShapedUnits(LineBuilder lines)
    {
        var gold = new Color(1, 0.85f, 0.25f);
        var violet = new Color(0.85f, 0.45f, 1);
        var blue = new Color(0.35f, 0.6f, 1);
        foreach (Fighter fighter in battle.Fighters)
        {
            if (fighter.Dead || !shapeUnitOf.TryGetValue(fighter.Id, out int unit))
                continue;
            if (fighter.Id == shapePick)
                Outline(lines, fighter.Cell, gold, 0.05f, gold.WithAlpha(0.3f));
            else if (unit == HeroUnit)
                Outline(lines, fighter.Cell, violet.WithAlpha(0.95f), 0.025f, violet.WithAlpha(0.12f));
            else
                Outline(lines, fighter.Cell, blue.WithAlpha(0.9f), 0.025f, blue.WithAlpha(0.12f));
        }
    }

    /// <summary>An arrow along the field's centre line, pointing up the screen; it lies on the ground it crosses.</summary>
    void Arrow(LineBuilder lines, float fromZ, float toZ, Color colour)
    {
        const float Barb = 0.35f;
        var tip = new Vector3(0, 0, toZ);
        Stroke(lines, new Vector3(0, 0, fromZ), tip, colour);
        Stroke(lines, tip, new Vector3(-Barb, 0, toZ - Barb), colour);
        Stroke(lines, tip, new Vector3(Barb, 0, toZ - Barb), colour);
    }

    /// <summary>A ribbon in short pieces, so that it follows the rise of the country beyond the field.</summary>
    void Stroke(LineBuilder lines, Vector3 from, Vector3 to, Color colour)
    {
        const float Lift = 0.03f;
        const float Width = 0.11f;
        const float Piece = 0.2f;
        int pieces = Math.Max(1, Scalar.Ceiling(Vector3.Distance(from, to) / Piece));
        Vector3 OnLand(int piece)
        {
            Vector3 point = Vector3.Lerp(from, to, (float)piece / pieces);
            return point with { Y = GroundHeight(point) + Lift };
        }
        for (int piece = 0; piece < pieces; piece++)
            lines.Line(OnLand(piece), OnLand(piece + 1), Width, colour);
    }
}
