namespace Qarn.Sim;

// Stand-ins: delete this file when the tick and the seating land.
public sealed partial class World
{
    public const int TickMs = 100;

    public bool GoodSeat(int cell) => false;

    public void PlaceCapital(WorldPlayer player, int cell) { }

    public void FoundRealm(WorldPlayer player) { }

    public void ClearCampsAround(int cell, int reach) { }
}
