/*
 * Builds the web application without starting it: Build registers the services, then maps a
 * WebSocket endpoint, a sign-up POST and a fixed page. The handlers get those services as
 * parameters. Connect hands an accepted socket to the Doorway, while SignUp turns the
 * AccountService's refusal, or null, into an Answer.
 */
using System.Net.WebSockets;

namespace Qarn.Server;

/// <summary>Puts the server together: its services and its routes.</summary>
public static class GameServer
{
    /// <summary>
    /// Bounds ordinary request bodies such as a sign-up; Kestrel does not apply it to upgraded
    /// connections.
    /// </summary>
    const int LargestRequestBytes = 4096;

    const string ForgotPage = """
        <!doctype html>
        <title>Qarn</title>
        <h1 id="forgot">Forgot your password?</h1>
        <p>Ask whoever runs this server to set a new one for you.</p>
        """;

    static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(20);

    sealed record SignUpBody(string? Email, string? Password);

    sealed record Answer(bool Ok, string Message);

    /// <param name="options">Command-line options for the web host, such as its certificate.</param>
    public static WebApplication Build(ServerSettings settings, params string[] options)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { Args = options, ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The slim builder leaves HTTPS out, so it is added here for https URLs and certificate
        // options to work.
        builder.WebHost.UseUrls(settings.Urls).UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestRequestBytes);
        // The hosted service is resolved from the FrameClock singleton, so the host runs the same
        // instance that others are given.
        builder
            .Services.AddSingleton(settings)
            .AddSingleton<Database>()
            .AddSingleton<AccountStore>()
            .AddSingleton<RoomStore>()
            .AddSingleton<AccountService>()
            .AddSingleton<IWallets, LedgerWallets>()
            .AddSingleton<Hub>()
            .AddSingleton<WaitingRoom>()
            .AddSingleton<Doorway>()
            .AddSingleton<FrameClock>()
            .AddHostedService(services => services.GetRequiredService<FrameClock>());

        WebApplication server = builder.Build();
        // A ping goes out after 20 s and its answer may take 20 s more, so a silent peer is
        // dropped after about 40 s.
        server.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingEvery, KeepAliveTimeout = PingEvery });
        server.Map("/q3d", Connect);
        server.MapPost("/q3d/signup", SignUp);
        server.MapGet("/signup", () => Results.Content(ForgotPage, "text/html"));
        return server;
    }

    static async Task Connect(HttpContext request, Doorway doorway, IHostApplicationLifetime lifetime)
    {
        if (!request.WebSockets.IsWebSocketRequest)
        {
            request.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        // The waiting room caps the sockets that have not logged in, and says why to those it turns away.
        using WebSocket socket = await request.WebSockets.AcceptWebSocketAsync();
        // Awaited because the socket is disposed when this method returns; the token is cancelled
        // as shutdown begins.
        await doorway.Serve(socket, AddressOf(request), lifetime.ApplicationStopping);
    }

    // The game shows the sentence only of a successful answer, so a refusal is one too.
    static Answer SignUp(SignUpBody body, HttpContext request, AccountService accounts) =>
        accounts.SignUp(body.Email, body.Password, AddressOf(request)) is { } refusal
            ? new Answer(false, refusal)
            : new Answer(true, "Your account is ready. Go back and log in.");

    /// <summary>
    /// Connections with no remote IP address all share the empty string.
    /// </summary>
    static string AddressOf(HttpContext request) => request.Connection.RemoteIpAddress?.ToString() ?? "";
}
