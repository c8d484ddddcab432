using Qarn.Art;

namespace Qarn.Client;

public static partial class LookDresser
{
    const string Tinted = " (tinted)";

    /// <summary>Colours the worn pieces by slot and repaints their skin. What is held or attached keeps its colours.</summary>
    public static void Tint(Node? model, LookDesign? design, OutfitLibrary? library)
    {
        if (model == null || design == null)
            return;
        List<Renderer> pieces = model
            .GetAllBelow<Renderer>()
            .FindAll(piece => !InHand(piece.Node) && !IsAttached(piece.Node));
        List<SkinPaint.Piece> heads =
        [
            .. InSlot(pieces.Where(piece => piece.Enabled), OutfitSlot.Head),
            .. HiddenHeads(pieces),
        ];
        List<SkinPaint.Piece> hands = InSlot(pieces, OutfitSlot.Arms);

        foreach (Renderer piece in pieces.Where(piece => piece.Enabled))
        {
            Color colour = design.Tint(SlotOf(piece));
            // A piece that was never coloured goes on sharing its materials.
            if (!colour.Near(Color.White) || design.Skinned || piece.Materials.Any(IsTinted))
                piece.Materials = Array.ConvertAll(
                    piece.Materials,
                    worn => worn == null || worn == Figure.Eyes ? worn : Coloured(worn, colour)
                );
        }

        Material Coloured(Material worn, Color colour)
        {
            Material copy = IsTinted(worn) ? worn : worn.Clone(worn.Name + Tinted);
            copy.BaseColor = colour;
            if (SkinPaint.TexOf(copy) is { } source)
                copy.BaseMap =
                    (design.Skinned ? SkinPaint.Paint(source, design.skin, heads, hands, library) : null) ?? source;
            return copy;
        }
    }

    /// <summary>
    /// Under a borrowed head, no head shows the other skins of a hero, and its hands would stay unpainted. Its own
    /// hidden head is tried on in what its own pieces wear.
    /// </summary>
    static IEnumerable<SkinPaint.Piece> HiddenHeads(List<Renderer> pieces) =>
        from head in pieces
        where !head.Enabled && SlotOf(head) == OutfitSlot.Head
        from own in pieces
        where own.Enabled && !OutfitDresser.IsAdded(own.Node)
        select new SkinPaint.Piece(MeshOf(head), own.Materials);

    static bool IsTinted(Material? material) => material?.Name.EndsWith(Tinted, StringComparison.Ordinal) == true;

    static List<SkinPaint.Piece> InSlot(IEnumerable<Renderer> pieces, OutfitSlot slot) =>
        [
            .. from piece in pieces
            where SlotOf(piece) == slot
            select new SkinPaint.Piece(MeshOf(piece), piece.Materials),
        ];
}
