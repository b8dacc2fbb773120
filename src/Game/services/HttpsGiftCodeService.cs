/*
 * Posts a finished gift-code body to the configured host and turns the outcome into a
 * GiftCodeHttpReply. SubmitAsync gets the address from ApiUrl, sends through HttpsFetch, which
 * applies the time limit and size cap, and then decodes the reply. Status 0 marks a request
 * without a usable answer: no valid host, a connection error, a timeout or an oversized reply.
 */
using System.Net.Http;
using System.Text;
using Engine;

namespace Game.Services;

/// <summary>The real gift-code service: an HTTPS POST of the signed body, with a time limit.</summary>
public sealed class HttpsGiftCodeService : IGiftCodeService
{
    readonly PlatformSettings _settings;

    public HttpsGiftCodeService(PlatformSettings settings) => _settings = settings;

    /// <summary>https://host + the redemption path; null when the host setting is not a plain host name.</summary>
    public static string ApiUrl(string host)
    {
        // CheckHostName knows bare names and IP addresses only, so a setting like "example.com/x"
        // gives null and cannot alter the path.
        if (string.IsNullOrEmpty(host) || Uri.CheckHostName(host) == UriHostNameType.Unknown) return null;
        return "https://" + host + GiftCodeRequest.ApiPath;
    }

    public async Task<GiftCodeHttpReply> SubmitAsync(byte[] body)
    {
        var url = ApiUrl(_settings.GiftCodeHost);
        if (url == null)
        {
            Log.Warn("Gift codes: no valid service host configured.");
            return GiftCodeHttpReply.Failed(0, "");
        }
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url)
            {
                Content = new ByteArrayContent(body),
            };
            request.Content.Headers.TryAddWithoutValidation("Content-Type", GiftCodeRequest.ContentType);
            var (status, reply) = await HttpsFetch.SendAsync(request, HttpsFetch.TimeoutOf(_settings.RequestTimeoutSeconds));
            string text;
            // The strict decoder throws on malformed UTF-8 instead of inserting replacement
            // characters, so even a 200 reply becomes Failed, with its status kept.
            try { text = new UTF8Encoding(false, true).GetString(reply); }
            catch (DecoderFallbackException) { return GiftCodeHttpReply.Failed(status, ""); } // a data error
            // Ok stores 200 itself, so a 204 also reaches the caller as 200.
            return status is >= 200 and <= 299 ? GiftCodeHttpReply.Ok(text) : GiftCodeHttpReply.Failed(status, text);
        }
        catch (HttpRequestException ex)
        {
            Log.Warn("Gift-code request failed: " + ex.Message);
            return GiftCodeHttpReply.Failed(0, "");
        }
    }
}
