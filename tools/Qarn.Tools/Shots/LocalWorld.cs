using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Qarn.Client;
using Qarn.Server;

namespace Qarn.Tools;

/// <summary>The real world server, with a fresh world and a password that lasts for this run.</summary>
sealed class LocalWorld(WebApplication server, DirectoryInfo folder) : ILocalService
{
    readonly string password = RandomNumberGenerator.GetHexString(16);

    public static async Task<ILocalService> Start()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-world-");
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder.FullName,
            Seed = GameProcess.Seed,
        };
        WebApplication server = GameServer.Build(settings, "--Logging:LogLevel:Default", "Error");
        await server.StartAsync();
        return new LocalWorld(server, folder);
    }

    public async Task Admit(string account, ProcessStartInfo game)
    {
        string site = server.Urls.Single();
        game.AddSwitches("-server", site.Replace("http://", "ws://") + "/q3d/", "-noupdate");
        game.Environment[OnlineGate.TestPasswordVariable] = password;
        if (account == "")
            return;
        using var client = new HttpClient();
        var form = new { email = account + "@example.org", password };
        (await client.PostAsJsonAsync(site + "/q3d/signup", form)).EnsureSuccessStatusCode();
    }

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }
}
