using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>An update site that announces the version after this one.</summary>
sealed class LocalUpdateSite(WebApplication site) : ILocalService
{
    public static async Task<ILocalService> Start()
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(["--Logging:LogLevel:Default", "Error"]);
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        WebApplication site = builder.Build();
        site.MapGet("/version.json", () => new { version = Net.Version + 1, date = $"{DateTime.UtcNow:yyyy-MM-dd}" });
        await site.StartAsync();
        return new LocalUpdateSite(site);
    }

    public Task Admit(string account, ProcessStartInfo game)
    {
        game.AddSwitches("-updatesite", site.Urls.Single());

        // The card's button opens a page; without these no browser is found.
        game.Environment["PATH"] = "";
        game.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        return Task.CompletedTask;
    }

    public ValueTask DisposeAsync() => site.DisposeAsync();
}
