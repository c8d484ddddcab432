/*
 * Splits the map into square chunks, builds them as the camera nears them and draws the frame.
 * Draw begins with UpdateVisible, which finds the range of chunks in view, builds a few missing
 * ones, renews the flagged parts of the rest, gathers the props again when visibleDirty is set and
 * unloads what has long been unseen. CreateChunkGrid has to run before that, as the range is
 * clamped to the grid's size. A chunk's dirty flags let a change be noted cheaply and worked off
 * when the chunk is next shown.
 */
namespace Qarn.Client;

// The map is built a chunk at a time, as it comes into view.
public sealed partial class WorldView
{
    internal const int ChunkSize = 32;

    /// <summary>Small props are drawn while the camera is nearer than this.</summary>
    const float SmallPropsUntil = 45;

    const int MostChunksAFrame = 3;
    const int ChunksKept = 160;
    const int FramesKeptUnseen = 299;

    internal readonly List<Chunk> visible = [];
    internal Chunk?[] chunks = [];
    internal int built;
    internal bool visibleDirty = true;

    int chunksX;
    int chunksY;

    // The chunks in view in the last frame.
    int visX0 = -1;
    int visX1;
    int visY0;
    int visY1;
    bool showSmall = true;
    GroundBuilder? groundBuilder;

    /// <summary>A square block of cells, and what is drawn for it.</summary>
    public sealed class Chunk(int cx, int cy)
    {
        public readonly int Cx = cx;
        public readonly int Cy = cy;
        public readonly Mesh Ground = new($"Ground {cx},{cy}");
        public Mesh? Overlay;

        /// <summary>Where each piece stands.</summary>
        public readonly Dictionary<int, List<Mat4>> Big = [];

        /// <summary>Likewise, for those that are left out from afar.</summary>
        public readonly Dictionary<int, List<Mat4>> Small = [];

        /// <summary>
        /// False at first, since GetChunk builds a new chunk's ground at once, while its props and
        /// overlay wait for ShowChunk.
        /// </summary>
        public bool GroundDirty;
        public bool PropsDirty = true;
        public bool OverlayDirty = true;

        /// <summary>The frame in which its ground was last built again.</summary>
        public int Repainted = -1;

        /// <summary>The frame in which it was last in view.</summary>
        public int UsedFrame;

        public void Free()
        {
            Ground.Destroy();
            Overlay?.Destroy();
        }
    }

    void CreateChunkGrid()
    {
        // Rounded up, so that the last cells get a chunk too: a width of 100 gives (100 + 31) / 32
        // = 4 chunks, the last with 4 columns.
        chunksX = (map.Width + ChunkSize - 1) / ChunkSize;
        chunksY = (map.Height + ChunkSize - 1) / ChunkSize;
        chunks = new Chunk?[chunksX * chunksY];
    }

    void Draw()
    {
        // Goes first, because the draws of ground, props and overlays below read the visible list
        // and the batches that it renews.
        UpdateVisible();
        foreach (var chunk in visible)
            FrameDraws.Add(chunk.Ground, groundMaterial, Mat4.Identity);
        DrawBatches();
        DrawArmies(propMaterial);
        DrawWeather();
        UpdateWildlife();
        foreach (var chunk in visible)
        {
            if (chunk.Overlay != null)
                FrameDraws.Add(chunk.Overlay, RealmMaterial, Mat4.Identity);
        }
        BuildCursor();
        cursor.Build(ref cursorMesh, "Cursor");
        FrameDraws.Add(cursorMesh, overlayMaterial, Mat4.Identity);
    }

    void UpdateVisible()
    {
        var view = (ChunksInView(), rig.distance < SmallPropsUntil);
        // Compared before the next line overwrites last frame's view. The flag is only added to,
        // so that one raised by DirtyEveryChunk is not lost.
        visibleDirty |= view != ((visX0, visX1, visY0, visY1), showSmall);
        ((visX0, visX1, visY0, visY1), showSmall) = view;

        visible.Clear();
        // GetChunk raises built, so after three new chunks this ceiling is met; chunks that
        // already stand are still shown.
        int mostBuilt = built + MostChunksAFrame;
        for (int cy = visY0; cy <= visY1; cy++)
        {
            for (int cx = visX0; cx <= visX1; cx++)
            {
                if (GetChunk(cx, cy, build: built < mostBuilt) is { } chunk)
                    ShowChunk(chunk);
                else
                    visibleDirty = true; // it waits for a later frame, which gathers again
            }
        }
        if (visibleDirty)
            Rebatch();
        // ShowChunk has stamped the chunks in view with this frame by now, so none of them can be
        // unloaded here.
        Unload();
    }

    /// <summary>The chunks under the screen's corners, and one more on every side.</summary>
    (int X0, int X1, int Y0, int Y1) ChunksInView()
    {
        // About 55.4 by 48 units. Cells reach a little over this grid, as the first cell's centre
        // lies at its origin and odd rows are shifted by half a cell; the spare chunk on each side
        // takes that up.
        var chunkSpan = new Vector2(Sqrt3, MapTerrain.RowPitch) * ChunkSize;
        var ground = GroundInView();
        var (min, max) = (ground.Min / chunkSpan, ground.Max / chunkSpan);
        return (
            Scalar.Clamp(Scalar.Floor(min.X) - 1, 0, chunksX - 1),
            Scalar.Clamp(Scalar.Floor(max.X) + 1, 0, chunksX - 1),
            Scalar.Clamp(Scalar.Floor(min.Y) - 1, 0, chunksY - 1),
            Scalar.Clamp(Scalar.Floor(max.Y) + 1, 0, chunksY - 1)
        );
    }

    Rect GroundInView()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
        {
            // Where a corner of the screen finds no ground, a point ahead of the focus stands in
            // and keeps the rectangle finite.
            if (!rig.Ground(corner * Screen.Size, out var point))
                point = rig.focus + rig.Node.Forward.Flat().Normalized() * (3 * rig.distance);
            (min, max) = (Vector2.Min(min, point.Xz()), Vector2.Max(max, point.Xz()));
        }
        return Rect.Between(min, max);
    }

    Chunk? GetChunk(int cx, int cy, bool build)
    {
        // The reference is to the grid's own slot, so the assignment below also stores the chunk.
        ref var chunk = ref chunks[cx + cy * chunksX];
        if (chunk != null || !build)
            return chunk;
        chunk = new Chunk(cx, cy);
        BuildGround(chunk);
        built++;
        return chunk;
    }

    void ShowChunk(Chunk chunk)
    {
        if (chunk.GroundDirty)
        {
            BuildGround(chunk);
            chunk.Repainted = GameTime.Frame;
        }
        if (chunk.PropsDirty)
        {
            // The batches hold copies of the chunk's matrices, so new props show only after
            // another gathering.
            BuildProps(chunk);
            visibleDirty = true;
        }
        if (chunk.OverlayDirty)
            BuildOverlay(chunk);
        chunk.UsedFrame = GameTime.Frame;
        visible.Add(chunk);
    }

    void BuildGround(Chunk chunk)
    {
        (groundBuilder ??= new GroundBuilder(terrain)).Build(chunk.Ground, CellsOf(chunk));
        chunk.GroundDirty = false;
    }

    IEnumerable<int> CellsOf(Chunk chunk)
    {
        // Cut short at the map's edge: with a width of 40, the chunk at Cx 1 gives columns 32 to
        // 39.
        var (left, bottom) = (chunk.Cx * ChunkSize, chunk.Cy * ChunkSize);
        for (int row = bottom; row < Math.Min(bottom + ChunkSize, map.Height); row++)
        {
            for (int column = left; column < Math.Min(left + ChunkSize, map.Width); column++)
                yield return row * map.Width + column;
        }
    }

    void Unload()
    {
        // A map of fewer than 160 chunks is never unloaded.
        if (built < ChunksKept)
            return;
        foreach (ref var chunk in chunks.AsSpan())
        {
            // A chunk last shown in frame 1000 goes in frame 1300 at the earliest. Its slot
            // becomes null, so GetChunk builds it afresh when it comes back into view.
            if (chunk == null || GameTime.Frame - chunk.UsedFrame <= FramesKeptUnseen)
                continue;
            chunk.Free();
            chunk = null;
            built--;
        }
    }

    /// <summary>
    /// The fields still point at what was destroyed, so nothing may be drawn from them afterwards.
    /// </summary>
    void FreeMap()
    {
        foreach (var chunk in chunks)
            chunk?.Free();
        cursorMesh?.Destroy();
        rainMesh?.Destroy();
        fogTex?.Destroy();
    }
}
