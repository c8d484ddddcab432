/*
 * Puts up the update card and answers its buttons. Show builds it for a newer build and fills
 * canvas and status; Act, the main button, starts the download, repeats the request to close once
 * an installer waits, or opens the download page where the host has no installers. Progress and
 * failures come back through Tell into status.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class UpdateCheck
{
    const int Order = 95;
    const float CardWidth = 980;

    ScreenCanvas? canvas;
    Label? status;

    /// <summary>The card's main button.</summary>
    public void Act()
    {
        if (downloading || latest == null)
            return;
        // A second installer would race the first one over the same files.
        if (handedOver != null)
        {
            CloseForTheInstaller();
            return;
        }
        if (Host.Current.Installers is { } installers)
            Run(DownloadAndInstall(latest, installers));
        else
            App.OpenUrl(Site + DownloadPage);
    }

    public void Close()
    {
        // latest stays set, so unless dismissed is true OnUpdate puts up a new card on its next
        // run.
        canvas?.Destroy();
        canvas = null;
    }

    void Show(Info published)
    {
        (canvas, var card) = Form.Over(Node, "Update", Order, CardWidth, "UPDATE AVAILABLE");
        Form.Line(card, Announcement(published), 30, GuiPack.Ink);
        status = Form.Line(card, "", 26, GuiPack.InkSoft);

        var row = Form.Row(card, spacing: 18);
        Gui.Button(row, "Download and install", ButtonStyle.Go, Act, Form.ButtonHeight, width: 420);
        if (!refused)
            Gui.Button(row, "Later", ButtonStyle.Secondary, PutOff, Form.ButtonHeight, width: 220);
        Tween.PopIn(card);
    }

    string Announcement(Info published)
    {
        string date = string.IsNullOrEmpty(published.date) ? "" : $" ({Markup.Literal(published.date)})";
        return $"Version {published.version} of Qarn 3D is out{date}; you have version {Net.Version}."
            + (refused ? " This version can no longer play online." : "")
            + "\nDownload and install it: the game closes, updates itself and opens again. Your account and progress stay."
            + $"\nWhat's new: {SiteHost}/news";
    }

    void PutOff()
    {
        // The server's refusal can arrive while a card with "Later" is already up. dismissed then
        // stays false, and closing that card brings up a new one that has the refusal sentence and
        // no "Later".
        dismissed = !refused;
        Close();
    }

    /// <summary>
    /// Close does not clear status, and a running download goes on reporting each frame, so the
    /// label may be missing or gone here; the sentence is then dropped.
    /// </summary>
    void Tell(string sentence) => status.OrNull()?.Text = sentence;
}
