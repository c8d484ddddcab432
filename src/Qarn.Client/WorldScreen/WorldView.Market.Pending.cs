/*
 * Market and door read as closed, and opening them does nothing.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    bool MarketOpen => false;
    bool DoorOpen => false;

    void OpenMarket() { }

    void CloseMarket() { }

    void OpenDoor() { }

    void CloseDoor() { }
}
