using System.Globalization;
using System.Text;
using Qarn.Sim;

namespace Qarn.Client;

// Inside a plot of the world: its defence as the world would set it up if the plot were attacked now. The field
// stands still while the world runs on underneath, and is built again when what it shows has changed.
public sealed partial class BattleView
{
    /// <summary>How often, in seconds of real time, the plot is compared with the world.</summary>
    const float LookCheckSeconds = 0.5f;

    const float LookPitch = 62;
    const int NoFighter = -1;

    /// <summary>The world cell looked into; 0 or more while the plot view runs.</summary>
    public int lookCell = NoCell;

    /// <summary>The plot's <see cref="LookKey"/> at the last build; null builds the field again at the next check.</summary>
    public string? lookKey;

    /// <summary>The <see cref="PlacesKey"/> at the last build, or of the last own move that came back.</summary>
    public string? lookPlacesKey;

    float lookCheckAt;

    /// <summary>The picked defender in placing mode, by fighter id.</summary>
    public int lookPick = NoFighter;

    int lookLastSelected = NoCell;

    /// <summary>A window lay over the view in the last frame.</summary>
    bool lookCovered;

    /// <summary>The name under which the formation zones of this plot's field are kept.</summary>
    string? lookField;

    CameraRig? lookRig;

    /// <summary>Later builds keep the camera where the player left it.</summary>
    bool lookBuilt;

    /// <summary>Own moves sent whose change of places the world has not shown yet.</summary>
    public int lookMovesPending;

    public int lookBuilds;

    /// <summary>For a capital: the world cells of the town's buildings, index for index with <see cref="townLayout"/>.</summary>
    List<int>? townCells;

    /// <summary>The places key that the world will show once each own move on its way has come back, in order.</summary>
    readonly List<string> lookMovesAwaited = [];

    /// <summary>The defence places sent for each troop since the last build.</summary>
    readonly Dictionary<int, short[]> lookPlacesSent = [];

    static World? LookWorld => WorldSession.World;

    /// <summary>The plot is the local player's.</summary>
    public bool LookOwn => LookWorld is { } world && world.Owner[lookCell] == WorldSession.Me;

    void StartLook()
    {
        lookBuilt = false;
        lookMovesPending = 0;
        lookCell = WorldSession.LookingCell;
        WorldSession.LookingCell = NoCell;
        if (!RebuildLook())
        {
            BackToMap();
            return;
        }
        BuildLookHud();
        WorldSession.HearRefusal = HearLookRefusal;

        lookRig = Rig;
        if (lookRig != null)
        {
            lookRig.Frame(battle.Grid.Radius * RowStep + 2, ForestDepth);
            (lookRig.yaw, lookRig.pitch, lookRig.focus) = (0, LookPitch, Vector3.Zero);

            // Placing locks the camera, so a plot's whole field shows, clear of the cards. A town's plaques would
            // crowd at that distance, and "Change view" reaches the rest of its field.
            if (townLayout == null)
                lookRig.distance = lookRig.FarthestDistance;
        }
        StartLookRuns();
    }

    void StartLookRuns()
    {
        if (WorldView.ArmsTest)
            Run(ArmsLookShots());
        if (WorldView.PlotCardTest)
            Run(PlotCardInsideShots());
        if (WorldView.CapitalFieldTest)
            Run(CapitalFieldInsideShots());
    }

    /// <summary>Builds the field as the world would set it up now; false when the plot can't be looked into.</summary>
    public bool RebuildLook()
    {
        if (LookWorld is not { } world || lookCell < 0)
            return false;
        if (world.Preview(WorldSession.Me, lookCell) is not { } preview)
            return false;

        observeWall = observeGate = false;
        observeSiege = preview.Siege;
        townLayout = preview.Siege ? world.TownLayout(lookCell) : null;
        townCells = preview.Siege ? world.TownCells(lookCell) : null;
        plotBuildingCell = preview.Siege ? NoCell : lookCell;
        observeLand = preview.Siege ? 0 : world.Map.Type[lookCell];
        fieldDesign = DesignStore.ForCell(world, lookCell, out _);
        lookField = world.ZoneFieldOf(lookCell, preview.Siege, wall: false);

        keepFrame = battle is not null && lookBuilt;
        Use(preview.Battle, "Inside " + LookPlotName(), preview.Battle.Grid.Radius);
        keepFrame = false;

        lookBuilt = paused = true;
        lookBuilds++;
        lookPick = NoFighter;
        lookKey = LookKey();
        lookPlacesKey = PlacesKey();

        // The field now shows the world as it is, so a move still on its way must show as a change when it comes.
        lookMovesAwaited.Clear();
        lookPlacesSent.Clear();
        lookMovesPending = 0;
        testOverlay++;
        return true;
    }

    /// <summary>What the field is built from: owner, scout report, buildings, a battle and the troops on the plot.</summary>
    public string LookKey()
    {
        World world = LookWorld!;
        var key = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        key.Append(invariant, $"{world.Owner[lookCell]}|{world.ScoutedAt(WorldSession.Me, lookCell)?.AtMs ?? 0}");
        if (world.Buildings != null)
        {
            Building building = world.BuildingAt(lookCell);
            key.Append(invariant, $"b{building.Type}.{building.Level}{(world.Ready(lookCell) ? 'r' : 'u')}");
            if (world.IsCapital(lookCell))
            {
                foreach (int cell in world.TownCells(lookCell))
                    key.Append(invariant, $"t{cell}.{world.BuildingAt(cell).Type}.{world.BuildingAt(cell).Level}");
            }
        }
        key.Append(world.BattleAt(lookCell) != null ? 'B' : '-');
        foreach (WorldArmy army in world.Armies)
        {
            if (army.Cell != lookCell || army.Marching)
                continue;
            key.Append(invariant, $"|{army.Id}:{army.BattleId}");
            for (int unit = 0; unit < army.Troops.Count; unit++)
            {
                PawnDef def = army.Troops[unit];
                int health = World.HealthOf(army, unit) / 50;
                key.Append(invariant, $",{def.Id}{def.Level}{(def.Mounted ? 'h' : '-')}{health}");
            }
        }
        return key.ToString();
    }

    /// <summary>Where the troops on the plot stand to defend it.</summary>
    public string PlacesKey() => PlacesKey(sent: null);

    /// <param name="sent">Places that stand in for the world's, by troop.</param>
    string PlacesKey(Dictionary<int, short[]>? sent)
    {
        var key = new StringBuilder();
        foreach (WorldArmy army in LookWorld!.Armies)
        {
            short[]? places = sent != null && sent.TryGetValue(army.Id, out short[]? own) ? own : army.DefendPlaces;
            if (army.Cell != lookCell || army.Marching || places == null)
                continue;
            key.Append('|').Append(WholeText(army.Id));
            foreach (short value in places)
                key.Append('d').Append(WholeText(value));
        }
        return key.ToString();
    }

    static string WholeText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Some idle troop of the local player stands on the plot.</summary>
    public bool LookHasMine() =>
        LookWorld!.Armies.Exists(army =>
            army.Cell == lookCell && !army.Marching && army.Owner == WorldSession.Me && army.BattleId == 0
        );

    /// <summary>The local player's world troop that a fighter belongs to, or null.</summary>
    public WorldArmy? OwnTroop(Fighter? fighter)
    {
        if (fighter?.Army is not { } army || LookWorld is not { } world)
            return null;
        return world.Armies.Find(troop => troop.Id == army.Id && troop.Owner == WorldSession.Me);
    }

    void LookUpdate()
    {
        WorldSession.Advance(GameTime.Delta);
        if (LeavesLook())
        {
            BackToMap();
            return;
        }
        if (Popup.IsOpen)
        {
            lookLastSelected = selectedCell;
            return;
        }
        if (!CheckLook())
            return;
        lookRig?.locked = lookSetting && !lookViewFree;
        PlaceTownPlaques();

        if (!lookSetting && TapOnBuilding())
            return;
        if (!lookSetting || lookViewFree)
        {
            if (lookPick >= 0)
            {
                lookPick = NoFighter;
                testOverlay++;
            }
            lookLastSelected = selectedCell;
            return;
        }
        TapWhilePlacing();
    }

    /// <summary>
    /// Esc or M, unless a window is open: a key that has just closed one, earlier in this frame, leaves nothing more.
    /// </summary>
    bool LeavesLook()
    {
        bool covered = AreaArmies.IsOpen || Popup.IsOpen;
        bool wasCovered = lookCovered;
        lookCovered = covered;
        return !covered && !wasCovered && (Keys.Down(Key.Escape) || Keys.Down(Key.M));
    }

    /// <summary>Compares the plot with the world at most twice a second; false when the view has left.</summary>
    bool CheckLook()
    {
        if (GameTime.RealNow < lookCheckAt)
            return true;
        lookCheckAt = GameTime.RealNow + LookCheckSeconds;
        string state = LookKey();
        string places = PlacesKey();
        if (state == lookKey && (places == lookPlacesKey || AbsorbOwnMoves(places)))
            return true;
        if (!RebuildLook())
        {
            BackToMap();
            return false;
        }
        if (townLayout != null)
            BuildLookHud();
        return true;
    }

    /// <summary>Whether the places are those of own moves that the field already shows.</summary>
    bool AbsorbOwnMoves(string places)
    {
        int arrived = lookMovesAwaited.IndexOf(places);
        if (arrived < 0)
            return false;
        lookMovesAwaited.RemoveRange(0, arrived + 1);
        lookMovesPending = lookMovesAwaited.Count;
        lookPlacesKey = places;
        return true;
    }

    /// <summary>Online a refused move comes back later: the field then shows the world's places again.</summary>
    bool HearLookRefusal(Command command, string why)
    {
        if (
            IsDestroyed
            || leaving
            || lookCell < 0
            || command.Kind != CommandKind.Formation
            || LookWorld is not { } world
        )
            return false;
        if (!world.Armies.Exists(army => army.Id == command.A && army.Cell == lookCell))
            return false;
        Note("Can't: " + why);
        lookKey = null;
        return true;
    }
}
