using Qarn.Sim;

namespace Qarn.Client;

// The grip editor's gizmo and view bar are not built yet. These are
// the members that the gallery calls into them; each does the least that keeps the pages, the picker and the runs working.
public sealed partial class GalleryView
{
    bool gripView;

    void GripGizmoInput() { }

    /// <summary>0 perspective, 1 front, 2 side.</summary>
    public void SetGripView(int view) { }

    void BuildGripViewBar(RectNode root) { }

    void HideGripViewBar() { }
}
