using System.ComponentModel;

namespace Qarn.Client;

public sealed partial class UpdateCheck
{
    const string DownloadPage = "/download/";
    const int Megabyte = 1 << 20;

    bool downloading;

    /// <summary>The installer started, which waits for this run to end; null until one is.</summary>
    string? handedOver;

    /// <summary>Who must have signed an installer.</summary>
    internal string Publisher { get; set; } = BuildSettings.Publisher;

    /// <summary>
    /// The file's address in full; null unless it is secure or lies on the site itself, since anything else could be
    /// swapped on the way.
    /// </summary>
    internal static string? Absolute(string site, string? address)
    {
        if (string.IsNullOrEmpty(address))
            return site + DownloadPage;
        if (address.StartsWith('/'))
            return site + address;
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? file))
            return null;
        bool onSite =
            Uri.TryCreate(site, UriKind.Absolute, out Uri? home)
            && (home.Scheme, home.Host, home.Port) == (file.Scheme, file.Host, file.Port);
        return file.Scheme == Uri.UriSchemeHttps || onSite ? address : null;
    }

    IEnumerable<Wait> DownloadAndInstall(Info published, IInstallers installers)
    {
        if (Absolute(Site, published.windows) is not { } address)
        {
            TellDownloadFailed("its address is not secure");
            yield break;
        }

        // In a folder of our own, nobody can swap the file between its check and its start.
        DirectoryInfo folder = Directory.CreateTempSubdirectory("Qarn-");
        string file = Path.Combine(folder.FullName, $"Qarn3D-Setup-{published.version}.exe");
        downloading = true;
        HttpCall download = Http.Download(address, file);
        while (!download.IsDone)
        {
            Tell($"Downloading... {MathF.Round(download.Progress * 100)}%  ({download.BytesReceived / Megabyte} MB)");
            yield return Wait.Frame;
        }

        if (download.Error != null)
        {
            folder.Delete(recursive: true);
            TellDownloadFailed(download.Error);
        }
        else if (Test)
        {
            yield return Wait.For(TestDownloaded(file));
        }
        else if (Publisher == "" || !installers.IsSignedBy(file, Publisher))
        {
            folder.Delete(recursive: true);
            Tell($"The downloaded file failed its verification. Download the installer from {SiteHost}/download.");
        }
        else
        {
            Tell("Installing: the game closes and opens again in a moment...");
            yield return Wait.RealSeconds(0.5f);
            HandOver(file, installers);
        }
        downloading = false;
    }

    void HandOver(string installer, IInstallers installers)
    {
        try
        {
            installers.Start(installer, $"/update {Environment.ProcessId}");
            handedOver = installer;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Tell($"Couldn't start the installer: {error.Message}. Open {installer} yourself.");
            return;
        }
        CloseForTheInstaller();
    }

    /// <summary>
    /// Quits as the player's own close would, so that what a quit would lose is asked about first. Staying only puts
    /// the update off: the installer waits for the game to close.
    /// </summary>
    void CloseForTheInstaller()
    {
        App.RequestClose();
        if (Host.Current.ExitCode == null)
            Tell("The update installs once the game closes.");
    }

    void TellDownloadFailed(string why) =>
        Tell($"The download failed: {why}. Try again, or download it from {SiteHost}/download.");
}
