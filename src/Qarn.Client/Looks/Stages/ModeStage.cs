namespace Qarn.Client;

/// <summary>The little turning island on a match mode's card, built from the world map's own props.</summary>
public sealed partial class ModeStage : TurningStage
{
    public const int Layer = 29;

    const float Facing = 20;
    const float DegreesPerSecond = 8;

    /// <summary>The outermost ring of hexes, which is water.</summary>
    const int Shore = 3;

    ModeStage(Node island)
        : base(island, Backstage.NewCamera("Mode island camera", Layer, Color.Clear, far: 80, near: 0.1f), Facing)
    {
        (Camera.FieldOfView, Camera.Order) = (30, -6);
        // Low and far enough for the near shore to stay in the picture, whose edge would show as a cut.
        Camera.Aim(island.Position - 1.1f * Vector3.UnitY, 1.2f * new Vector3(0, 9.5f, 14.5f));
    }

    /// <summary>Null, with the image switched off, outside the world scene.</summary>
    public static ModeStage? Make(TextureImage image, byte mode)
    {
        if (Scene.Find<WorldView>() is not { props: { } props } world || Lit(world.propMaterial) is not { } material)
        {
            image.Enabled = false;
            return null;
        }
        var island = new Node("Mode island")
        {
            Position = new Vector3(80 * Backstage.NextSlot(6, nameof(ModeStage)), -900, -400),
        };
        foreach (Piece piece in Ground().Concat(Pieces(mode)))
        {
            if (props.Get(piece.Model) is { } prop)
                Put(island, piece, prop, material);
        }
        var stage = new ModeStage(island);
        stage.ShowIn(image, height: 520, AspectOf(image, fallback: 1.5f));
        return stage;
    }

    /// <summary>The map's colours in the characters' material, which knows no fog of war.</summary>
    public static Material? Lit(Material? world)
    {
        Caches known = Host.Current.Service<Caches>();
        if (known.Lit != null || world == null)
            return known.Lit;
        if (StoryAssets.Load().heroes[0].GetBelow<Renderer>()?.Material is not { } source)
            return world;
        known.Lit = source.Clone("Lobby island");
        known.Lit.BaseMap = world.BaseMap;
        return known.Lit;
    }

    private protected override float Perform()
    {
        if (IsLeftAlone)
            Yaw += DegreesPerSecond * GameTime.RealDelta;
        return 0;
    }

    static IEnumerable<Piece> Ground() =>
        from q in Enumerable.Range(-Shore, 2 * Shore + 1)
        from r in Enumerable.Range(-Shore, 2 * Shore + 1)
        let ring = Math.Max(Math.Max(Math.Abs(q), Math.Abs(r)), Math.Abs(q + r))
        where ring <= Shore
        select new Piece(ring == Shore ? "hex_water" : "hex_grass", q, r);

    static Vector3 Hex(int q, int r) => new((r * 0.5f + q) * 1.999999f, 0, r * -1.7320501f);

    static void Put(Node island, Piece piece, PropLibrary.Prop prop, Material material)
    {
        Vector3 position = Hex(piece.Q, piece.R) + new Vector3(piece.Dx, 0, piece.Dz);
        var placement = Mat4.Trs(position, Rotation.Yaw(piece.Yaw), piece.Size);
        foreach ((Mesh mesh, Mat4 local) in prop.meshes.Zip(prop.local).DistinctBy(entry => entry.First))
        {
            var node = new Node(piece.Model, island) { Layer = Layer };
            node.SetLocal(placement * local);
            node.Add(
                new StaticRenderer
                {
                    Mesh = mesh,
                    Materials = [.. Enumerable.Repeat(material, mesh.SubmeshCount)],
                    CastsShadows = false,
                }
            );
        }
    }

    sealed class Caches
    {
        public Material? Lit;
    }
}
