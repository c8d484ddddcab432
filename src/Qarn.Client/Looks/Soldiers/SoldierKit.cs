using Qarn.Sim;
using Prop = Qarn.Client.PropLibrary.Prop;

namespace Qarn.Client;

/// <summary>Soldiers put together from a few rigid props, the horses under riders, and the curves that move them.</summary>
public sealed class SoldierKit(PropLibrary props)
{
    public const float HopHeight = 0.07f;

    /// <summary>How far a figure leans out at the height of its strike.</summary>
    public const float LungeLength = 0.22f;
    public const int DeathMs = 900;

    const int LastCamp = 4;

    readonly Prop?[] bodyOf = ByCamp(props, "unit", colour => $"unit_{colour}_full");
    readonly Prop?[] horseOf = ByCamp(props, "horse_A", colour => $"horse_{colour}_accent");
    readonly Prop?[] catapultOf = ByCamp(props, "catapult", colour => $"catapult_{colour}_accent");
    readonly Prop? helmet = props.Get("helmet");
    readonly Prop? sword = props.Get("sword");
    readonly Prop? spear = props.Get("spear");
    readonly Prop? bow = props.Get("bow");
    readonly Prop? shield = props.Get("shield");
    readonly Prop[] beasts = [.. "ABCDEFG".Select(letter => props.Get($"horse_{letter}")).OfType<Prop>()];

    /// <summary>Draws one piece, in another material when one is given.</summary>
    public delegate void Sink(Prop prop, in Mat4 world, Material? over);

    public Prop? Arrow { get; } = props.Get("projectile_arrow");

    public static string CampColour(int camp) =>
        camp switch
        {
            2 => "red",
            3 => "green",
            4 => "yellow",
            _ => "blue",
        };

    /// <summary>The height of a walker as a step runs from 0 to 1.</summary>
    public static float Hop(float k) => MathF.Sin(MathF.PI * k) * HopHeight;

    /// <summary>How far a weapon is out: it swings out until 1, and is back at 1.5.</summary>
    public static float Strike(float p) => p < 1 ? p * p : MathF.Max(0, 1 - 2 * (p - 1));

    /// <summary>Tips a figure over and sinks it, as its death runs from 0 to 1.</summary>
    public static void Fall(float d, ref Vector3 pos, ref Quaternion rot)
    {
        rot *= Rotation.Euler(80 * Scalar.Clamp01(2 * d), 0, 0);
        pos.Y -= 0.4f * d;
    }

    public static Mat4 At(float x, float y, float z, float pitch, float yaw) =>
        Mat4.Trs(new Vector3(x, y, z), Rotation.Euler(pitch, yaw, 0));

    public static void Put(Sink piece, Prop? p, in Mat4 world, Material? over)
    {
        if (p != null)
            piece(p, world, over);
    }

    /// <param name="strike">The value of <see cref="Strike"/> for the present swing.</param>
    public void Draw(int type, int camp, int beastLook, in Mat4 root, float strike, Material? over, Sink piece)
    {
        camp = Math.Clamp(camp, 0, LastCamp);
        switch (type)
        {
            case PawnType.Pikeman:
                Emit(bodyOf[camp], root);
                Emit(helmet, root * At(0, 0.25f, 0, 0, 0));
                Emit(spear, root * At(0.11f, 0.12f, 0.02f, 70 * strike + 12, 0));
                break;
            case PawnType.Archer:
                Emit(bodyOf[camp], root);
                Emit(bow, root * At(-0.06f, 0.17f, 0.1f, 0, 180 - 20 * strike));
                break;
            case PawnType.Sowar:
                Mat4 rider = DrawHorse(camp, root, over, piece) * At(0, 0.3f, -0.06f, 0, 0);
                Emit(bodyOf[camp], rider);
                Emit(spear, rider * At(0.11f, 0.13f, 0.02f, 55 * strike + 25, 0));
                break;
            case PawnType.Machine:
                Emit(catapultOf[camp], root * Mat4.Scale(0.7f));
                break;
            case PawnType.Beast:
                Emit(
                    beasts.Length > 0 ? beasts[Math.Abs(beastLook % beasts.Length)] : horseOf[0],
                    root * Mat4.Scale(0.75f)
                );
                break;
            default:
                Emit(bodyOf[camp], root);
                if (type == PawnType.Peltast)
                    Emit(shield, root * At(-0.07f, 0.14f, 0.09f, 0, -20));
                Emit(sword, root * At(0.11f, 0.12f, 0.02f, 70 * strike + 20, 0));
                break;
        }

        void Emit(Prop? prop, in Mat4 world) => Put(piece, prop, world, over);
    }

    /// <summary>Draws the camp's horse and answers its matrix.</summary>
    public Mat4 DrawHorse(int camp, in Mat4 root, Material? over, Sink piece)
    {
        Mat4 horse = root * Mat4.Scale(0.8f);
        Put(piece, horseOf[Math.Clamp(camp, 0, LastCamp)], horse, over);
        return horse;
    }

    static Prop?[] ByCamp(PropLibrary props, string plain, Func<string, string> coloured) =>
        [props.Get(plain), .. Enumerable.Range(1, LastCamp).Select(camp => props.Get(coloured(CampColour(camp))))];
}
