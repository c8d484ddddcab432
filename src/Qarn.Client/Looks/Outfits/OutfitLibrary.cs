using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The pieces of all characters, in groups that can be put on any of them.</summary>
public sealed class OutfitLibrary(IReadOnlyList<OutfitLibrary.Group> groups)
{
    // The first rule that fits a piece's name decides.
    // csharpier-ignore
    static readonly (OutfitSlot Slot, string[] Endings, string[] Anywhere)[] SlotRules =
    [
        (OutfitSlot.Arms,     ["_armleft", "_armright"],                                          []),
        (OutfitSlot.Legs,     ["_legleft", "_legright"],                                          []),
        (OutfitSlot.Body,     ["_body", "_chest"],                                                []),
        (OutfitSlot.Head,     ["_head", "_skull", "_eyes", "_jaw"],                               []),
        (OutfitSlot.Headwear, ["hat", "_hood", "_crown", "_headband"],                            ["helmet", "head_ghillie"]),
        (OutfitSlot.Face,     ["mask", "glasses", "goggles", "_facenet", "_cigar"],               []),
        (OutfitSlot.Cape,     ["_cape", "_cloak"],                                                []),
        (OutfitSlot.Back,     ["_quiver", "_warpack", "_tail", "_windupkey", "_targetonhisback"], ["backpack", "jetpack", "wing"]),
    ];

    readonly NameIndex<Group> byId = new(null, groups, group => group.id);

    public IReadOnlyList<Group> groups { get; } = groups;

    /// <summary>The slot of a character's piece, by its name in any case.</summary>
    public static OutfitSlot SlotOf(string part)
    {
        string name = part.ToLowerInvariant();
        foreach ((OutfitSlot slot, string[] endings, string[] anywhere) in SlotRules)
        {
            if (endings.Any(ending => name.EndsWith(ending, StringComparison.Ordinal)) || anywhere.Any(name.Contains))
                return slot;
        }
        return OutfitSlot.Extra;
    }

    /// <summary>In Bronze Tallies.</summary>
    public static int Price(OutfitSlot slot) =>
        slot switch
        {
            OutfitSlot.Body => 50,
            OutfitSlot.Head => 40,
            OutfitSlot.Headwear or OutfitSlot.Arms or OutfitSlot.Legs or OutfitSlot.Cape => 30,
            _ => 20,
        };

    /// <summary>Whether a wardrobe may not leave the slot bare.</summary>
    public static bool Required(OutfitSlot slot) =>
        slot is OutfitSlot.Head or OutfitSlot.Body or OutfitSlot.Arms or OutfitSlot.Legs;

    public Group? Get(string? id) => byId.Get(id);

    public List<Group> InSlot(OutfitSlot slot) => [.. groups.Where(group => group.slot == slot)];

    /// <summary>The pieces of the large rig are left out, as they would not fit anyone else.</summary>
    internal static OutfitLibrary OfFigures() =>
        new([
            .. from figure in Figures.All
            where figure.Rig == RigSize.Medium
            from pieces in figure.Pieces.GroupBy(piece => SlotOf(piece.Name))
            select GroupOf(figure, pieces.Key, [.. pieces]),
        ]);

    static Group GroupOf(Figure figure, OutfitSlot slot, FigurePiece[] pieces) =>
        new()
        {
            id = $"{figure.Pack}/{figure.Name}/{Skins.SlotNames[(int)slot]}",
            pack = figure.Pack,
            character = figure.Name,
            slot = slot,
            free = figure.Pack == ModelPacks.StarterCharacters,
            price = Price(slot),
            parts = new LazyList<Part>(pieces.Length, index => PartOf(figure, pieces[index])),
        };

    static Part PartOf(Figure figure, FigurePiece piece) =>
        new()
        {
            Built = piece.Built,
            materials = [.. figure.Materials],
            bones = [.. figure.Armature.Names],
            rootBone = figure.Armature.Names[0],
        };

    /// <summary>Pieces that are put on together, such as both arms of one character.</summary>
    public sealed class Group
    {
        /// <summary>"pack/character/slot".</summary>
        public string id = "";
        public string pack = "";
        public string character = "";
        public OutfitSlot slot;

        /// <summary>Everyone owns it without unlocking it.</summary>
        public bool free;
        public int price;
        public IReadOnlyList<Part> parts = [];

        public string Label => character.Replace('_', ' ');
    }

    /// <summary>One mesh: skinned to the bones that it names, or rigid and placed on one bone.</summary>
    public sealed class Part
    {
        public Material[] materials = [];
        public string[] bones = [];
        public string? rootBone;
        public bool rigid;
        public string? bone;
        public Mat4 local = Mat4.Identity;

        public Mesh mesh => Built.Value;

        /// <summary>The search for a texture's skin looks through all heads and arms, but needs the meshes of few.</summary>
        public required Lazy<Mesh> Built { private get; init; }
    }
}
