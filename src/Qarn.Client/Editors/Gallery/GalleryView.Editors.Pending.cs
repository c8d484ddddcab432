using Qarn.Sim;

namespace Qarn.Client;

// The grip editor's panels and gizmo are not built yet. These are
// the members that the gallery calls into them; each does the least that keeps the pages, the picker and the runs working.
public sealed partial class GalleryView
{
    bool gripView;
    bool gripAnims { get; set; }

    void GripGizmoInput() { }

    void BuildGripPanels() { }

    public void HideGripPanels(bool keepPicker) { }

    public void RefreshGripMarks() { }

    /// <summary>0 perspective, 1 front, 2 side.</summary>
    public void SetGripView(int view) { }

    public void GripChanged() { }
}
