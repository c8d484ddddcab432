/*
 * Holds the ways out of the current world: restarting the realm, playing offline, logging out and
 * joining the shared world. The last three end in DropWorld, so whatever the reloaded scene should
 * go by is set before that call.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    void BeginAgain()
    {
        CloseSheet();
        HeroChoice.ShowRestart(
            (hero, password) =>
            {
                NetClient.Instance?.Restart(password, hero);
                Say("Checking your password...", UiTheme.InkSoft);
            }
        );
    }

    void OpenPlayerGallery()
    {
        CloseSheet();
        PlayerGallery.Show(Ui.Theme, closed: null);
    }

    static void PlayOffline()
    {
        // The connection is closed before the world that it feeds is dropped.
        NetClient.Close();
        WorldSession.OfflineChosen = true;
        DropWorld();
    }

    static void LogOut()
    {
        Profile.Current.session = "";
        Profile.Current.Save();
        NetClient.Close();
        DropWorld();
    }

    static void JoinSharedWorld()
    {
        WorldSession.OfflineChosen = false;
        DropWorld();
    }

    /// <summary>Starts the world scene without a world, so that it decides afresh what to show.</summary>
    static void DropWorld()
    {
        WorldSession.World = null;
        Scene.Load(GameScenes.World);
    }
}
