namespace Qarn.Client;

// The records of what is drawn beside the props: villagers, and the parts of a later era's buildings.
public sealed partial class WorldView
{
    public enum FolkState
    {
        Walk,
        Work,
        Linger,
        Gone,
    }

    /// <summary>One villager. It is only decoration, and differs from client to client.</summary>
    public sealed class Folk
    {
        public CrowdLibrary.Look? Look;
        public int Id;
        public int Owner;

        /// <summary>The work spot that it was planned for; -1 for a stroller.</summary>
        public int Key = -1;

        /// <summary>The cell of its house, or -1.</summary>
        public int Home = -1;
        public FolkState State;

        /// <summary>What it does when it arrives.</summary>
        public FolkState Then;

        // How it works or lingers, towards which point, and for how many more seconds.
        public string? Clip;
        public string? Tool;
        public Vector3 Face;
        public float Timer;

        public Vector3 Pos;
        public Vector3 To;

        /// <summary>Degrees from north towards east.</summary>
        public float Yaw;
        public float Speed;
        public bool Running;

        /// <summary>Seconds by which its animation is out of step with the others'.</summary>
        public float Phase;

        // A delivery: the prop that it carries, and where it returns.
        public bool Delivering;
        public string? Carry;
        public Vector3 Back;

        // Waving, in game time.
        public float WaveUntil;
        public float NextWave;
        public Vector3 WaveAt;
    }

    /// <summary>One piece of a building's look in a later era. Its place and size are in plot widths.</summary>
    public sealed class EraPart(string model, float fit, float x = 0, float z = 0, float yaw = 0)
    {
        public readonly string Model = model;
        public readonly float Fit = fit;
        public readonly Vector3 At = new(x, 0, z);
        public readonly float Yaw = yaw;
    }
}
