namespace Qarn.Client;

/// <summary>What all filming off screen shares: models stand far from the land, on a layer that one camera sees.</summary>
static class Backstage
{
    /// <summary>Counts the models of one kind, so that those that exist together can stand apart.</summary>
    public static int NextSlot(int ofHowMany, string kind)
    {
        Dictionary<string, int> taken = Host.Current.Service<Slots>().Taken;
        int slot = taken.GetValueOrDefault(kind);
        taken[kind] = slot + 1;
        return slot % ofHowMany;
    }

    /// <summary>A camera that sees one layer, and draws only on request until it is enabled.</summary>
    public static Camera NewCamera(string name, int layer, Color background, float far, float near = 0.05f) =>
        new Node(name).Add(
            new Camera
            {
                Enabled = false,
                LayerMask = 1 << layer,
                Background = background,
                Near = near,
                Far = far,
            }
        );

    public static void Aim(this Camera camera, Vector3 at, Vector3 fromOffset) =>
        camera.Node.Place(at + fromOffset, Rotation.Look(-fromOffset));

    /// <summary>The box around the model's renderers on live nodes; null without any.</summary>
    public static Bounds? BoxAround(Node model, bool hiddenToo)
    {
        Bounds? box = null;
        foreach (Renderer piece in model.GetAllBelow<Renderer>())
        {
            if (!piece.Node.IsLive || !(hiddenToo || piece.Enabled))
                continue;
            Bounds own = piece.Bounds;
            box = box?.Including(own) ?? own;
        }
        return box;
    }

    /// <summary>What is framed of a figure that has nothing to show.</summary>
    public static Bounds EmptyFigure(Vector3 position) => new(position + Vector3.UnitY, new Vector3(0.5f));

    /// <summary>Takes one square picture, then does away with the camera and the model.</summary>
    public static Sprite LastShot(this Camera camera, Node model, string name, int size)
    {
        try
        {
            return Sprite.Of(camera.Snapshot(name, size, size));
        }
        finally
        {
            camera.Node.DestroyNow();
            model.DestroyNow();
        }
    }

    sealed class Slots
    {
        public readonly Dictionary<string, int> Taken = [];
    }
}
