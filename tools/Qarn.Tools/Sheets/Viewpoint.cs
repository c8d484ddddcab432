namespace Qarn.Tools;

/// <summary>Where an exhibit is seen from: degrees above the horizon, and degrees round from its front.</summary>
readonly record struct Viewpoint(float Pitch, float Yaw)
{
    public static readonly Viewpoint Front = new(8, 0);
    public static readonly Viewpoint Side = new(8, 90);
    public static readonly Viewpoint ThreeQuarter = new(32, 30);
    public static readonly Viewpoint Map = new(52, -30);
    public static readonly Viewpoint Behind = new(42, 210);
}
