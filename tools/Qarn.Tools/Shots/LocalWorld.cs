using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Qarn.Client;
using Qarn.Server;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>The real world server, with a fresh world and a password that lasts for this run.</summary>
sealed class LocalWorld(WebApplication server, DirectoryInfo folder) : ILocalService
{
    const int LobbyHalcoins = 500;
    const int LobbyTallies = 20;

    // csharpier-ignore
    static readonly (int Id, int Fragments)[] LobbyPortraits = [(1101, 6), (1302, 3), (1103, 2), (1104, 2)];
    static readonly (int Id, int Fragments)[] LobbyWeapons = [(3306, 5)];

    readonly string password = RandomNumberGenerator.GetHexString(16);

    /// <summary>The accounts are admins.</summary>
    bool admins;

    /// <summary>The games are told a password that is not their accounts'.</summary>
    bool wrongPassword;

    /// <summary>Each player is a student with halcoins, a few fragments to repair with, and a friend to ask.</summary>
    bool lobby;

    public static Task<ILocalService> Start() => Start(admins: false, wrongPassword: false);

    /// <summary>A world whose accounts are admins.</summary>
    public static Task<ILocalService> WithAdmins() => Start(admins: true, wrongPassword: false);

    /// <summary>A world whose players are told the wrong password.</summary>
    public static Task<ILocalService> WithWrongPassword() => Start(admins: true, wrongPassword: true);

    /// <summary>A world whose players come to the lobby with a wallet, a collection begun and a friend.</summary>
    public static Task<ILocalService> ForTheLobby() => Start(admins: false, wrongPassword: false, lobby: true);

    static async Task<ILocalService> Start(bool admins, bool wrongPassword, bool lobby = false)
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
        return new LocalWorld(server, folder)
        {
            admins = admins,
            wrongPassword = wrongPassword,
            lobby = lobby,
        };
    }

    public async Task Admit(string account, ProcessStartInfo game)
    {
        string site = server.Urls.Single();
        game.AddSwitches("-server", site.Replace("http://", "ws://") + "/q3d/", "-noupdate");
        game.Environment[OnlineGate.TestPasswordVariable] = wrongPassword ? password + "x" : password;
        if (account == "")
            return;
        await SignUp(site, account);
        if (admins)
            server.Services.GetRequiredService<AccountService>().SetRole(EmailOf(account), Role.Admin);
        if (!lobby)
            return;
        string friend = account + "-friend";
        await SignUp(site, friend);
        int friendUid = Equip(account, friend);
        game.AddSwitches("-lobbyfriend", friendUid.ToString(CultureInfo.InvariantCulture));
    }

    async Task SignUp(string site, string account)
    {
        using var client = new HttpClient();
        var form = new { email = EmailOf(account), password };
        (await client.PostAsJsonAsync(site + "/q3d/signup", form)).EnsureSuccessStatusCode();
    }

    /// <summary>Makes the player a student with a wallet and a start on a collection; answers the friend's UID.</summary>
    int Equip(string account, string friend)
    {
        var database = server.Services.GetRequiredService<Database>();
        var store = server.Services.GetRequiredService<AccountStore>();
        server.Services.GetRequiredService<AccountService>().SetRole(EmailOf(account), Role.Student);
        (_, string? refusal) = OperatorCredit.Credit(database, EmailOf(account), $"{LobbyHalcoins}");
        if (refusal != null)
            throw new InvalidOperationException(refusal);

        PlayerProfile profile = store.ProfileOf(store.Find(EmailOf(account))!.Uid);
        profile.Tallies += LobbyTallies;
        foreach (var (id, fragments) in LobbyPortraits)
            profile.Portraits.Add(new PortraitRecord { Id = id, Fragments = fragments });
        foreach (var (id, fragments) in LobbyWeapons)
            profile.Exclusives.Add(new ExclusiveRecord { Id = id, Fragments = fragments });
        store.Save(profile);
        return store.Find(EmailOf(friend))!.Uid;
    }

    static string EmailOf(string account) => account + "@example.org";

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }
}
