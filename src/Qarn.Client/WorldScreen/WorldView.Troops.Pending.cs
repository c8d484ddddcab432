namespace Qarn.Client;

public sealed partial class WorldView
{
    bool TroopCardOpen => false;
    bool ForgeCardOpen => false;
}
