using Qarn.Engine.Maths;
using static Qarn.Art.Inks;
using static Qarn.Art.Pen;

namespace Qarn.Art;

static class SignIcons
{
    public static Drawing Plus(Color colour) => Rod("M50 18V82M18 50H82", 25, colour);

    public static Drawing Minus(Color colour) => Rod("M18 50H82", 25, colour);

    public static Drawing Chevron(Color colour) => Blunt("M32 20L76 50L32 80Z", 8, colour);
}
