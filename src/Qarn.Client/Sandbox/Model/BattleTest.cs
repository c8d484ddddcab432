using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The designers' battle sandbox: the set-up being edited and the saved tests, kept for the whole run and in
/// "battle-tests.json", and the ways into the sandbox and out of it.
/// </summary>
public static partial class BattleTest
{
    public const int FieldOpen = 0;
    public const int FieldFarm = 1;
    public const int FieldForest = 2;
    public const int FieldQuarry = 3;
    public const int FieldWall = 4;
    public const int FieldRingWall = 5;
    public const int FieldGate = 6;
    public const int FieldCapital = 7;
    public const int FieldDesign = 8;

    /// <summary>Soldiers stand where they were placed, and keep a formation hold.</summary>
    public const int FormPlaced = 0;

    /// <summary>Each troop stands in its own game formation.</summary>
    public const int FormGame = 1;

    public const string FileName = "battle-tests.json";

    const int PlotTroops = 8;
    const int BigTroops = 16;

    public static readonly string[] FieldNames =
    [
        "Open ground (nothing in the way)",
        "Plot: farm (a few stones)",
        "Plot: forest (trees)",
        "Plot: quarry (rocks)",
        "Wall that closes no ring (weak, no archers)",
        "Wall in a ring (5 archers on top)",
        "Gate in a ring (archers + guards)",
        "Capital: inside the castle (siege)",
        "A designed tile (ruin, special place...)",
    ];

    public static readonly string[] EdgeNames =
    [
        "South-east",
        "South",
        "South-west",
        "North-west",
        "North",
        "North-east",
    ];

    /// <summary>What the file holds: the set-up as it was left, and the tests saved by name.</summary>
    public sealed class Saved
    {
        public TestSetup? last;
        public List<TestSetup> tests = [];
    }

    /// <summary>The battle screen starts in the sandbox.</summary>
    public static bool Open
    {
        get => Store.Open;
        set => Store.Open = value;
    }

    /// <summary>The sandbox's screenshot run is on; nothing is written meanwhile.</summary>
    public static bool Shots
    {
        get => Store.Shots;
        set => Store.Shots = value;
    }

    public static int ShotField
    {
        get => Store.ShotField;
        set => Store.ShotField = value;
    }

    public static TestSetup Setup
    {
        get
        {
            if (Store.Setup == null)
                Load();
            return Store.Setup!;
        }
        set => Store.Setup = value;
    }

    /// <summary>The list itself, in the order saved.</summary>
    public static List<TestSetup> SavedTests
    {
        get
        {
            if (Store.File == null)
                Load();
            return Store.File!.tests;
        }
    }

    public static string FilePath => Path.Combine(App.DataFolder, FileName);

    // Scene loads keep these; a new host, as each test makes, starts afresh.
    static State Store => Host.Current.Service<State>();

    sealed class State
    {
        public bool Open;
        public bool Shots;
        public int ShotField;
        public TestSetup? Setup;
        public Saved? File;
        public List<Kind>? Kinds;
        public readonly List<string> Notice = [];
    }

    /// <summary>What reading the saved tests set aside or left out, to be told once; empty when nothing was.</summary>
    public static List<string> TakeNotice()
    {
        List<string> notice = [.. Store.Notice];
        Store.Notice.Clear();
        return notice;
    }

    public static TestSide DefaultSide(bool attacking)
    {
        (int kind, int count)[] lines = attacking ? [(3101, 7), (3301, 8)] : [(3201, 8), (3401, 7)];
        var troop = new TestTroop();
        foreach ((int kind, int count) in lines)
            troop.units.Add(new TestUnit { kind = kind, count = count });
        return new TestSide { troops = [troop] };
    }

    public static bool IsWall(int field) => field is FieldWall or FieldRingWall or FieldGate;

    /// <summary>The land whose obstacles are scattered over the field; 0 for none.</summary>
    public static int LandOf(int field) =>
        field switch
        {
            FieldFarm => Land.Crop,
            FieldForest => Land.Wood,
            FieldQuarry => Land.Stone,
            _ => 0,
        };

    /// <summary>The most troops a side may bring.</summary>
    public static int TroopCap(TestSetup setup) =>
        setup.field == FieldCapital || setup.field == FieldDesign && DesignStore.Get(setup.design) is { special: true }
            ? BigTroops
            : PlotTroops;

    /// <summary>Reads the file once. One that will not read is set aside, so that the next save does not bury it.</summary>
    public static void Load()
    {
        Saved? file = null;
        string path = FilePath;
        try
        {
            if (File.Exists(path))
                file = Json.Read<Saved>(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Qarn] battle tests not read: " + error.Message);
            string? aside = SafeFile.SetAside(path);
            Store.Notice.Add(
                aside == null
                    ? "The saved tests would not read, and could not be set aside."
                    : $"The saved tests would not read: the file was set aside as {Path.GetFileName(aside)}."
            );
        }
        file ??= new Saved();
        // A set-up that lost a side is no set-up to go on from; a saved test gets the default side in its place.
        if (file.last is { attacker: null } or { defender: null })
            file.last = null;
        TestMending.Changes changes = TestMending.Mend(file);
        if (changes.UnknownUnits == 1)
            Store.Notice.Add("A unit of a kind that the game does not know was left out of the saved tests.");
        else if (changes.UnknownUnits > 1)
            Store.Notice.Add(
                $"{changes.UnknownUnits} units of kinds that the game does not know were left out of the saved tests."
            );
        Store.File = file;
        Store.Setup ??= file.last ?? new TestSetup();
    }

    /// <summary>Writes the current set-up and the saved tests; never during the screenshot run.</summary>
    public static void Save()
    {
        if (Shots)
            return;
        if (Store.File == null)
            Load();
        Saved file = Store.File!;
        file.last = Setup;
        try
        {
            SafeFile.Write(FilePath, Json.Write(file, indented: true));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Qarn] battle tests not saved: " + error.Message);
        }
    }

    /// <summary>Saves a copy of the set-up under a name, in place of any test of that name, at the end of the list.</summary>
    public static void SaveAs(string? name)
    {
        TestSetup copy = Setup.Copy();
        copy.name = string.IsNullOrWhiteSpace(name) ? FieldNames[copy.field] : name.Trim();
        Setup.name = copy.name;
        SavedTests.RemoveAll(test => string.Equals(test.name, copy.name, StringComparison.Ordinal));
        SavedTests.Add(copy);
        Save();
    }

    /// <summary>The tile design editor's way in: the design is tested unless the set-up already names one.</summary>
    public static void Start(string? designId)
    {
        Open = true;
        if (!string.IsNullOrEmpty(designId) && string.IsNullOrEmpty(Setup.design))
            Setup.design = designId;
        Scene.Load(GameScenes.Battle);
    }

    /// <summary>Leaves the sandbox for the tile design editor, saving it.</summary>
    public static void BackToEditor()
    {
        Open = false;
        Save();
        Scene.Load(GameScenes.Editor);
    }

    /// <summary>"-battletest [field]" starts the screenshot run on a scripted set-up, once.</summary>
    public static void FromArgs()
    {
        if (!Switches.Has("-battletest") || Shots)
            return;
        (Open, Shots) = (true, true);
        if (int.TryParse(Switches.Value("-battletest"), out int field))
            ShotField = Math.Clamp(field, 0, FieldNames.Length - 1);
        Setup = ShotSetup(ShotField);
        if (Scene.Name != GameScenes.Battle)
            Scene.Load(GameScenes.Battle);
    }

    /// <summary>A knight's troop and a mixed one against the default defender, every unit placed.</summary>
    static TestSetup ShotSetup(int field)
    {
        var setup = new TestSetup { field = field };
        TestSide attacker = setup.attacker;
        TestTroop first = attacker.troops[0];
        (first.hero, first.portrait, first.heroLevel, first.heroTier) = (Heroes.Knight, 1101, 5, 4);
        (first.weapon, first.weaponTier) = (3101, 4);
        (attacker.hold, attacker.holdSeconds) = (FormationHold.ForTime, 12);
        var second = new TestTroop();
        second.units.Add(
            new TestUnit
            {
                kind = 3305,
                level = 3,
                count = 5,
            }
        );
        second.units.Add(
            new TestUnit
            {
                kind = 3204,
                level = 2,
                count = 6,
                horse = true,
            }
        );
        attacker.troops.Add(second);
        (setup.defender.hold, setup.defender.holdMin) = (FormationHold.UntilFewer, 8);

        int radius = Radius(setup);
        PlaceRest(attacker, attacker: true, radius, _ => true);
        PlaceRest(setup.defender, attacker: false, radius, _ => true);
        return setup;
    }
}
