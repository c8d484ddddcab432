using System.Text;

namespace Qarn.Engine.Assets;

/// <summary>Web requests. They run in the background and end on the main thread, where they can be polled or call back.</summary>
public static class Http
{
    public const float UsualTimeout = 30;

    public static HttpCall Get(string url, Action<HttpCall>? done = null, float timeoutSeconds = UsualTimeout) =>
        new(url, body: null, file: null, timeoutSeconds, done);

    public static HttpCall PostJson(
        string url,
        string json,
        Action<HttpCall>? done = null,
        float timeoutSeconds = UsualTimeout
    )
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json))
        {
            Headers = { ContentType = new("application/json") },
        };
        return new HttpCall(url, body, file: null, timeoutSeconds, done);
    }

    /// <summary>Fetches into a file, which appears only when it is whole. The time-out counts from the last bytes received.</summary>
    public static HttpCall Download(
        string url,
        string file,
        Action<HttpCall>? done = null,
        float timeoutSeconds = UsualTimeout
    ) => new(url, body: null, file, timeoutSeconds, done);
}
