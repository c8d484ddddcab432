/*
 * Builds the bar of camera buttons for the Grips page and turns the camera rig to the chosen view.
 * A tab calls SetGripView, which stores the index, sets the rig and rebuilds the grip panels;
 * GripCamera later reads that index to pick perspective or a flat projection. The index means the
 * same in GripViews, in the switch and in GripCamera: 0 is perspective, 1 and up are flat.
 */
namespace Qarn.Client;

// The Grips page's camera views: perspective, four flat views from the front, side, back and top, and "Focus".
public sealed partial class GalleryView
{
    const float FlatDistance = 1.2f;
    const float FocusDistance = 1;

    public static readonly string[] GripViews = ["Perspective", "Front", "Side", "Back", "Top"];

    bool gripView;
    int gripCamView;
    RectNode? gripViewBar;

    public int GripCamView => gripCamView;

    void BuildGripViewBar(RectNode root)
    {
        HideGripViewBar();
        gripViewBar = Ui.Rect(root, "Views");
        Ui.At(gripViewBar, Anchors.TopLeft, Anchors.TopLeft, new Vector2(552, -104), new Vector2(614, 46));
        Ui.HStack(gripViewBar, 4);
        for (int view = 0; view < GripViews.Length; view++)
        {
            // A for loop shares one variable among its closures, so without this copy each tab
            // would pass 5, the value after the loop.
            int chosen = view;
            Ed.Tab(
                gripViewBar,
                Lang.In("view", GripViews[view]),
                view == gripCamView,
                () => SetGripView(chosen),
                46,
                view == 0 ? 130 : 96
            );
        }
        Ed.Button(
            gripViewBar,
            "Focus",
            ButtonStyle.Secondary,
            () =>
            {
                if (gizmoShown)
                    rig.focus = gizmoCentre;
                // Min moves the camera nearer but never farther out: 2.5 becomes 1, while 0.8
                // stays.
                rig.distance = MathF.Min(rig.distance, FocusDistance);
            },
            46,
            84
        );
    }

    void HideGripViewBar()
    {
        gripViewBar?.Destroy();
        gripViewBar = null;
    }

    /// <summary>0 perspective, 1 front, 2 side, 3 back, 4 top.</summary>
    public void SetGripView(int view)
    {
        gripCamView = view;
        // The side view follows the hand that holds the weapon.
        float side = gripRight ? 90 : -90;
        (rig.yaw, rig.pitch) = view switch
        {
            1 => (0f, 0f),
            2 => (side, 0f),
            3 => (180f, 0f),
            4 => (0f, 89.9f),
            _ => (0f, 10f),
        };
        // A turntable still spinning would carry the testers out of a flat view, so it stops at a
        // fixed yaw.
        if (view >= 1)
        {
            (spin, spinYaw) = (false, 180);
            if (gizmoShown)
                rig.focus = gizmoCentre;
            rig.distance = MathF.Min(rig.distance, FlatDistance);
        }
        BuildGripPanels();
    }

    /// <summary>Flat on the Grips page's fixed views, with the half height that perspective has at the focus.</summary>
    public void GripCamera(Camera cam)
    {
        bool flat = page == Page.Grips && gripCamView >= 1;
        // Half height is distance times the tangent of half the field of view: at 1.2 and 60
        // degrees, about 0.69. Null clears it for perspective.
        cam.OrthographicHalfHeight = flat
            ? rig.distance * MathF.Tan(cam.FieldOfView * Scalar.DegreesToRadians / 2)
            : null;
    }
}
