/*
 * Realm, research and duty windows read as closed, and the calls to open or close them do nothing.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    bool RealmPanelOpen => false;
    bool ResearchOpen => false;
    bool DutyOpen => false;

    void OpenRealm() { }

    void CloseRealm() { }

    void OpenResearch() { }

    void CloseResearch() { }

    void OpenDuty() { }

    void CloseDuty() { }
}
