namespace Qarn.Sim;

/// <summary>What a hex of one land and level looks like, and the battlefield on it. The fields are its file's keys.</summary>
public sealed class TileDesign
{
    public const byte Open = 0;
    public const byte Blocked = 1;
    public const byte Slow = 2;
    public const int AnyLevel = DesignTable.AnyLevel;

    /// <summary>Also the stem of its file's name; empty until it is first saved.</summary>
    public string id = "";
    public string name = "New design";
    public int land = Land.Crop;
    public int level = 1;

    /// <summary>Never picked by chance: it appears only where it is painted.</summary>
    public bool special;
    public int weight = 1;

    /// <summary>The models on the world's hex, which is 2 units from flat to flat in their frame.</summary>
    public List<Placement> world = [];
    public List<Placement> field = [];

    /// <summary>The battlefield's cells that are not open.</summary>
    public List<CellFlag> cells = [];
    public int fieldRadius = 12;
    public List<Defender> defenders = [];

    public byte FlagAt(int q, int r) => (byte)(cells.Find(cell => cell.q == q && cell.r == r)?.flag ?? Open);

    public void SetFlag(int q, int r, int flag)
    {
        cells.RemoveAll(cell => cell.q == q && cell.r == r);
        if (flag != Open)
            cells.Add(
                new CellFlag
                {
                    q = q,
                    r = r,
                    flag = flag,
                }
            );
    }

    /// <summary>A deep copy that has not been saved yet.</summary>
    public TileDesign Copy()
    {
        var copy = (TileDesign)MemberwiseClone();
        copy.id = "";
        copy.world = world.ConvertAll(placement => placement.Copy());
        copy.field = field.ConvertAll(placement => placement.Copy());
        copy.cells = cells.ConvertAll(cell => cell with { });
        copy.defenders = defenders.ConvertAll(defender => defender with { });
        return copy;
    }

    /// <summary>Its weight in the pick for a hex; 0 where it does not fit.</summary>
    public int ChanceOn(int hexLand, int hexLevel) =>
        !special && land == hexLand && (level == AnyLevel || level == hexLevel) ? Math.Max(1, weight) : 0;

    public FieldPlan Plan() =>
        new()
        {
            Radius = fieldRadius,
            Cells = cells.ConvertAll(cell => (new Hex(cell.q, cell.r), (byte)cell.flag)),
            Defenders =
            [
                .. from defender in defenders
                let monsterId = Monsters.IdOf(defender.monster)
                where monsterId != 0 && defender.count >= 1
                select (monsterId, defender.level, defender.count),
            ],
        };

    /// <summary>A file may say null for a name, a list or one of its items.</summary>
    internal void DropNulls()
    {
        name ??= "";
        (world ??= []).RemoveAll(placement => placement == null);
        (field ??= []).RemoveAll(placement => placement == null);
        (cells ??= []).RemoveAll(cell => cell == null);
        (defenders ??= []).RemoveAll(defender => defender == null);
    }
}

/// <summary>One model of the catalog, placed on a hex or a battlefield. Only the screens read it.</summary>
public sealed class Placement
{
    /// <summary>"Wildlife/" and an animal's name places a living animal.</summary>
    public string? model;
    public float x;
    public float y;
    public float z;
    public float yaw;
    public float scale = 1;

    public Placement Copy() => (Placement)MemberwiseClone();
}

/// <summary>A battlefield cell that is <see cref="TileDesign.Blocked"/> or <see cref="TileDesign.Slow"/>.</summary>
public sealed record CellFlag
{
    public int q;
    public int r;
    public int flag;
}

/// <summary>A group of monsters that holds a battlefield.</summary>
public sealed record Defender
{
    public string monster = "Blob GreenBlob";
    public int level = 1;
    public int count = 3;
}
