namespace Qarn.Client;

/// <summary>Corrections to how weapon models lie in the hand: the built-in ones, under those of the local file.</summary>
public static class WeaponGrips
{
    const string FileName = "grips";

    public static string Folder => Store.Files.Folder;

    public static string FilePath => Store.Files.PathOf(FileName);

    /// <summary>A grip that is being edited, which stands in for its model's saved one everywhere.</summary>
    public static Grip? Trying
    {
        get => Store.Trying;
        set => Store.Trying = value;
    }

    /// <summary>Grows with every save.</summary>
    public static int Version => Store.Version;

    static State Store => Host.Current.Service<State>();

    static Dictionary<string, Grip> All => Store.Grips ??= Read();

    public static void Load() => _ = All;

    /// <summary>Forgets the grips in memory, so that the next use reads the files again, as the game does at start.</summary>
    public static void Reload()
    {
        Store.Grips = null;
        Store.Version++;
    }

    /// <summary>A copy to change; for a model without a grip, one that changes nothing.</summary>
    public static Grip Get(string? model) => (Stored(model) ?? new Grip { model = model }).Copy();

    public static bool Has(string? model) => Stored(model) != null;

    /// <summary>Rewrites the local file with all grips; one that changes nothing is dropped.</summary>
    public static void Save(Grip? grip)
    {
        if (string.IsNullOrEmpty(grip?.model))
            return;
        // The grips in memory change only once the file holds them, so a failed write leaves both as they were.
        Dictionary<string, Grip> grips = new(All);
        if (grip.IsZero)
        {
            // Dropped from the file, the model takes the grip that the game ships again: now, as at the next start.
            grips.Remove(grip.model);
            if (Shipped(grip.model) is { } shipped)
                grips[grip.model] = shipped;
        }
        else
            grips[grip.model] = grip.Copy();
        var file = new File { grips = [.. grips.Values.OrderBy(kept => kept.model, StringComparer.Ordinal)] };
        SafeFile.Write(FilePath, Json.Write(file, indented: true));
        Store.Grips = grips;
        Store.Version++;
    }

    /// <summary>The grip that the game ships for the model, or null.</summary>
    public static Grip? Shipped(string? model) =>
        Store.Files.ReadBuiltIn(FileName, Json.Read<File>)?.grips.Find(grip => grip?.model == model)?.Copy();

    /// <summary>A weapon is drawn at hand × this.</summary>
    public static Mat4 Matrix(string? model)
    {
        Grip? grip = Trying is { } trying && trying.model == model ? trying : Stored(model);
        return grip == null ? Mat4.Identity : Mat4.Trs(grip.shift, Rotation.Euler(grip.turn), grip.Size);
    }

    static Grip? Stored(string? model) => model == null ? null : All.GetValueOrDefault(model);

    static Dictionary<string, Grip> Read()
    {
        File?[] files =
        [
            Store.Files.ReadBuiltIn(FileName, Json.Read<File>),
            Store.Files.ReadLocal(FilePath, Json.Read<File>),
        ];
        Dictionary<string, Grip> grips = [];
        foreach (Grip? grip in files.SelectMany(file => file?.grips ?? []))
        {
            if (!string.IsNullOrEmpty(grip?.model))
                grips[grip.model] = grip.Copy();
        }
        return grips;
    }

    /// <summary>A shift, a turn in Euler degrees and a size, in the hand's space. The fields are the file's keys.</summary>
    public sealed class Grip
    {
        const float NoSquaredLength = 1e-10f;

        public string? model;
        public Vector3 turn;
        public Vector3 shift;
        public float size;

        public float Size => size > 0 ? size : 1;

        public bool IsZero =>
            turn.LengthSquared() < NoSquaredLength && shift.LengthSquared() < NoSquaredLength && Scalar.Near(Size, 1);

        public Grip Copy() =>
            new()
            {
                model = model,
                turn = turn,
                shift = shift,
                size = Size,
            };
    }

    public sealed class File
    {
        public List<Grip> grips = [];
    }

    sealed class State
    {
        public readonly ContentFiles Files = new("Grips", "[Qarn] grips: ");
        public Dictionary<string, Grip>? Grips;
        public Grip? Trying;
        public int Version;
    }
}
