namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> UiShots() => [];
}
