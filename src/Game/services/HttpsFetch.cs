using System.Net.Http;

namespace Game.Services;

/// <summary>
/// The web requests of the services: HTTPS only, a time limit and a size cap on the reply, so a
/// reply can never choose where a request goes or fill the memory.
/// </summary>
public static class HttpsFetch
{
    public const int MaxReplyBytes = 16 * 1024 * 1024;

    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>True for an absolute https address.</summary>
    public static bool IsHttps(string url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && uri.Scheme == Uri.UriSchemeHttps;

    public static TimeSpan TimeoutOf(int seconds) => TimeSpan.FromSeconds(Math.Clamp(seconds, 1, 120));

    /// <summary>Sends a request; returns the status and the body (capped). Throws HttpRequestException on connection errors and timeouts.</summary>
    public static async Task<(int Status, byte[] Body)> SendAsync(HttpRequestMessage request, TimeSpan timeout)
    {
        if (request.RequestUri == null || request.RequestUri.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException("Only https addresses are used.");
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            if (reply.Content.Headers.ContentLength > MaxReplyBytes) throw new HttpRequestException("Reply too large.");
            await using var stream = await reply.Content.ReadAsStreamAsync(cts.Token);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            while ((n = await stream.ReadAsync(chunk, cts.Token)) > 0)
            {
                if (buffer.Length + n > MaxReplyBytes) throw new HttpRequestException("Reply too large.");
                buffer.Write(chunk, 0, n);
            }
            return ((int)reply.StatusCode, buffer.ToArray());
        }
        catch (OperationCanceledException ex) when (cts.IsCancellationRequested)
        {
            throw new HttpRequestException("Request timed out.", ex);
        }
    }

    /// <summary>GET of an https address; a connection error or an HTTP error status throws.</summary>
    public static async Task<byte[]> GetAsync(string url, int timeoutSeconds)
    {
        if (!IsHttps(url, out var uri)) throw new HttpRequestException("Not an https address.");
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        var (status, body) = await SendAsync(request, TimeoutOf(timeoutSeconds));
        if (status < 200 || status > 299) throw new HttpRequestException($"HTTP status {status}.");
        return body;
    }
}
