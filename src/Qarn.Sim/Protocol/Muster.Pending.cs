namespace Qarn.Sim;

// Stand-in: delete this file when the muster rules land.
public static class Muster
{
    public static (byte Kind, int Id, int Count) Draw(byte banner, Func<int, int> random, bool big) => default;
}
