using Qarn.Sim;

namespace Qarn.Client;

public static class Placements
{
    extension(Placement placement)
    {
        /// <summary>From the model's own space to the frame of its hex or battlefield.</summary>
        public Mat4 Matrix =>
            Mat4.Trs(new Vector3(placement.x, placement.y, placement.z), Rotation.Yaw(placement.yaw), placement.scale);
    }
}
