using System.Net;
using Engine.Diagnostics;

namespace Platform.Network;

/// <summary>
/// GET requests of the device: https only, a time-out, and a cap on the size of the answer. A
/// transport failure or a refused address answers code 0. Plain http reaches only this machine's
/// loopback, and only when a test allows it.
/// </summary>
public static class HttpGet
{
    public const int DefaultMaxResponseBytes = 1024 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = TimeSpan.FromSeconds(10) })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    public static int MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>Tests only: lets http reach 127.0.0.1 and ::1.</summary>
    public static bool AllowPlainHttpToLoopback { get; set; }

    public static bool IsAllowed(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps
        || (AllowPlainHttpToLoopback && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);

    /// <summary>The response code and body; code 0 when there was no usable answer.</summary>
    public static async Task<(int Code, string Body)> SendAsync(string url, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsAllowed(uri))
        {
            Log.Warning($"Web request refused: '{url}' is not an https address.");
            return (0, "");
        }
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > MaxResponseBytes) return (0, "");
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxResponseBytes) return (0, "");
                buffer.Write(chunk, 0, read);
            }
            return (code, System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or WebException)
        {
            return (0, "");
        }
    }
}
