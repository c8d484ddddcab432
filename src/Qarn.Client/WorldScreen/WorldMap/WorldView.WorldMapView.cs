/*
 * Moves and scales the world's picture inside its viewport. MapInput turns drags, the wheel,
 * pinches and clicks into MapPan, MapZoomAt and MapTap. Panning, zooming and FrameSeen all go
 * through PlaceMap, which sets mapZoom and the content's scale as one and then clamps the
 * position, so changing either elsewhere would put marks and picture out of step. MapTap acts only
 * while WorldMapOpen is true.
 */
namespace Qarn.Client;

// Zooming, panning and tapping the world's picture.
public sealed partial class WorldView
{
    const float ClosestMapZoom = 60;
    const float ClosestFraming = 40;

    internal float mapZoom = 1;

    /// <summary>The place under the screen point stays where it is.</summary>
    internal void MapZoomAt(float factor, Vector2 screenPoint)
    {
        float zoom = Math.Clamp(mapZoom * factor, 1, ClosestMapZoom);
        // At either limit a further step changes nothing, so it ends here.
        if (Scalar.Near(zoom, mapZoom))
            return;
        var pointer = mapViewport.ScreenToLocal(screenPoint);
        // The pointer's distance from the content's centre grows with the zoom. With the pointer
        // at 100, the content at 20 and zoom going from 1 to 2, the distance 80 becomes 160 and
        // the content moves to -60. ClampMap may still shift it near an edge.
        PlaceMap(zoom, pointer - (pointer - mapContent.AnchoredPosition) / mapZoom * zoom);
        mapMarksAt = 0;
    }

    internal void MapPan(Vector2 delta) => PlaceMap(mapZoom, mapContent.AnchoredPosition + delta);

    internal void MapTap(Vector2 screenPoint)
    {
        if (!WorldMapOpen)
            return;
        // Local points are measured from the middle of the content, so adding the centre anchor
        // gives coordinates from 0 to 1.
        var uv = mapContent.ScreenToLocal(screenPoint) / mapContent.Size + Anchors.Center;
        if (uv is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
            return;
        int cell = MapCellAt(uv);
        rig.focus = Pos(cell);
        rig.Place();
        CloseWorldMap();
        // The camera goes to an unseen cell too, but only a seen one opens its sheet.
        if (SeenCell(cell))
            OpenTile(cell);
    }

    void FrameSeen()
    {
        const float Margins = 160;
        // The box is still inside out, so no cell has been seen and the view stays as it is.
        if (seenMax.X < seenMin.X)
            return;
        var low = mapContent.Size * (seenMin - Anchors.Center);
        var high = mapContent.Size * (seenMax - Anchors.Center);
        // The box counts as at least 1 wide and high, since a single seen cell would otherwise
        // divide by zero. A viewport of 1000 and a box of 210 give 840 / 210 = 4.
        var fitting = (mapSize - new Vector2(Margins)) / Vector2.Max(high - low, Vector2.One);
        float zoom = Math.Clamp(Math.Min(fitting.X, fitting.Y), 1, ClosestFraming);
        PlaceMap(zoom, -(low + high) / 2 * zoom);
    }

    void PlaceMap(float zoom, Vector2 position)
    {
        mapContent.UniformScale = mapZoom = zoom;
        mapContent.AnchoredPosition = position;
        ClampMap();
    }

    void ClampMap()
    {
        // Half of what sticks out of the viewport: a content of 1000 at zoom 2 in a viewport of
        // 800 may move 600 to each side. A content that fits stays centred.
        var limit = Vector2.Max(Vector2.Zero, (mapContent.Size * mapZoom - mapSize) / 2);
        mapContent.AnchoredPosition = Vector2.Clamp(mapContent.AnchoredPosition, -limit, limit);
    }

    sealed class MapInput(WorldView view)
        : Widget,
            IPressListener,
            IDragListener,
            IWheelListener,
            IPinchListener,
            IClickListener
    {
        const float WheelStep = 1.25f;

        /// <summary>The present press has dragged or pinched, so its release is no tap.</summary>
        bool dragged;

        static bool SeveralFingers => Touch.All.Count > 1;

        public void PointerDown(Pointer pointer) => dragged = false;

        public void DragBegan(Pointer pointer) => dragged = true;

        public void Dragged(Pointer pointer)
        {
            // With several fingers down, Pinched does the work and the drag is ignored. The
            // difference of two converted points turns the screen movement into local units.
            if (!SeveralFingers)
                view.MapPan(
                    Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta)
                );
        }

        public void Wheeled(Pointer pointer) =>
            view.MapZoomAt(pointer.Wheel > 0 ? WheelStep : 1 / WheelStep, pointer.Position);

        public void Pinched(float factor, Vector2 centre) => view.MapZoomAt(factor, centre);

        public void Clicked(Pointer pointer)
        {
            UiButton.ClickFrame = GameTime.Frame;
            if (!dragged)
                view.MapTap(pointer.Position);
        }

        /// <summary>
        /// Once a second finger is down the press stays marked until the next PointerDown, so
        /// lifting one finger after the other does not end in a tap.
        /// </summary>
        protected override void OnUpdate() => dragged |= SeveralFingers;
    }
}
