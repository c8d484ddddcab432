using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>The real server on a free port of loopback, with a data folder of its own.</summary>
sealed class LocalServer : IDisposable
{
    public const string Password = "correct horse";

    sealed record Answer(bool Ok, string Message);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-server-");
    ServerSettings settings;
    WebApplication? server;

    /// <param name="matchLengthMs">How long a match room runs; null for its mode's own length.</param>
    /// <param name="logins">How many sign-ups and logins loopback may make.</param>
    /// <param name="adjust">Changes the settings of a test.</param>
    public LocalServer(
        int frameMs = 10,
        long? matchLengthMs = null,
        int logins = 100,
        Func<ServerSettings, ServerSettings>? adjust = null
    )
    {
        settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder.FullName,
            Seed = 7,
            FrameMs = frameMs,
            MatchLengthMs = matchLengthMs,
            SignUpsAnHour = logins,
            LoginsAMinute = logins,
        };
        Start(adjust);
    }

    public string DataFolder => folder.FullName;

    /// <summary>The web address, where the sign-up page is.</summary>
    public string Site => settings.Urls;

    public string Url => settings.Urls.Replace("http://", "ws://") + "/q3d/";

    public AccountService Accounts => Service<AccountService>();

    public AccountStore Store => Service<AccountStore>();

    public Database Database => Service<Database>();

    public Hub Hub => Service<Hub>();

    /// <summary>Makes the account a student's and credits its wallet, as the operator would.</summary>
    public void Credit(string name, int halcoins)
    {
        Accounts.SetRole($"{name}@example.org", Role.Student);
        (_, string? refusal) = OperatorCredit.Credit(Database, $"{name}@example.org", $"{halcoins}");
        if (refusal != null)
            throw new InvalidOperationException(refusal);
    }

    /// <summary>After a stop it comes back on the same port.</summary>
    /// <param name="adjust">Changes the settings of a test.</param>
    public void Start(Func<ServerSettings, ServerSettings>? adjust = null)
    {
        settings = adjust?.Invoke(settings) ?? settings;
        server = GameServer.Build(settings, "--Logging:LogLevel:Default", "Error");
        Task.Run(() => server.StartAsync()).Wait();
        settings = settings with { Urls = server.Urls.Single() };
    }

    public void Stop()
    {
        if (server is not { } running)
            return;
        server = null;
        Task.Run(async () =>
            {
                await running.StopAsync();
                await running.DisposeAsync();
            })
            .Wait();
    }

    /// <summary>Looks at or changes a world between two frames: the shared one, or that of a match room.</summary>
    public T Inspect<T>(Func<World, T> look, int room = 0) => Service<Hub>().Inspect(look, room);

    /// <summary>Signs up as the game does, on the sign-up page.</summary>
    public void SignUp(string name)
    {
        using var http = new HttpClient();
        var form = new { email = $"{name}@example.org", password = Password };
        HttpResponseMessage answer = http.PostAsJsonAsync($"{Site}/q3d/signup", form).Result;
        Answer said = answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Answer>().Result!;
        if (!said.Ok)
            throw new InvalidOperationException(said.Message);
    }

    /// <summary>A new account that has logged in and taken a seat in the shared world.</summary>
    public WirePlayer Seated(string name)
    {
        SignUp(name);
        return new WirePlayer(Url).LogIn(name, Password).Enter().TakeSeat(name);
    }

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }

    T Service<T>()
        where T : notnull => server!.Services.GetRequiredService<T>();
}
