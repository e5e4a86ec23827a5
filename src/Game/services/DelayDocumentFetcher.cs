using System.Net.Http.Headers;
using System.Text;

namespace AnimalDiner.Game.services;

/// <summary>
/// Downloads the online ad switch document. Only absolute http/https addresses are fetched, and a body larger
/// than <see cref="MaxBodyBytes"/> is refused rather than read into memory.
/// </summary>
public static class DelayDocumentFetcher
{
    public const int MaxBodyBytes = 1024 * 1024;

    /// <summary>Redirects followed per request; each must stay on the first address's scheme, host and port.</summary>
    public const int MaxRedirects = 3;

    // One client for the run; each request brings its own time-out. Redirects are followed by hand, so that
    // none can lead the game to another server or port.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The absolute form of an address, or an error when it is not plain http or https.</summary>
    public static Uri CheckAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException("only http and https addresses are fetched: " + AnimalDiner.Engine.Core.Log.Escape(url ?? "(none)"));
        }

        return uri;
    }

    /// <summary>GET with a time-out; the body decoded as UTF-8. Network, status and size errors are thrown.</summary>
    public static async Task<string> FetchAsync(string url, TimeSpan timeout)
    {
        var uri = CheckAddress(url);
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            var target = uri;
            for (var hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, target);
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                if (RedirectTarget(uri, target, response, hop) is { } next)
                {
                    target = next;
                    continue;
                }

                CheckBody(response);
                await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
                return await ReadCappedAsync(stream, cts.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            throw new TimeoutException($"no answer from {uri} within {timeout.TotalSeconds} s");
        }
    }

    /// <summary>The blocking form: GET, content type text/html UTF-8, no user agent, time-out in milliseconds.</summary>
    public static string Fetch(string url, int timeoutMilliseconds)
    {
        var uri = CheckAddress(url);
        using var cts = new CancellationTokenSource(timeoutMilliseconds);
        try
        {
            var target = uri;
            for (var hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, target);
                request.Content = new ByteArrayContent(Array.Empty<byte>());
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("text/html;charset=UTF-8");
                using var response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead, cts.Token);
                if (RedirectTarget(uri, target, response, hop) is { } next)
                {
                    target = next;
                    continue;
                }

                CheckBody(response);
                using var stream = response.Content.ReadAsStream(cts.Token);
                return ReadCappedAsync(stream, cts.Token).GetAwaiter().GetResult();
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            throw new TimeoutException($"no answer from {uri} within {timeoutMilliseconds} ms");
        }
    }

    /// <summary>Where a redirect leads, if it may be followed; an error for one that leaves the first origin.</summary>
    private static Uri? RedirectTarget(Uri first, Uri current, HttpResponseMessage response, int hop)
    {
        var code = (int)response.StatusCode;
        if (code is < 300 or > 399 || response.Headers.Location == null)
        {
            return null;
        }

        var next = response.Headers.Location.IsAbsoluteUri ? response.Headers.Location : new Uri(current, response.Headers.Location);
        if (next.Scheme != first.Scheme || !string.Equals(next.Host, first.Host, StringComparison.OrdinalIgnoreCase) || next.Port != first.Port)
        {
            throw new HttpRequestException($"redirect to another origin refused: {AnimalDiner.Engine.Core.Log.Escape(next.GetLeftPart(UriPartial.Authority))}");
        }

        if (hop >= MaxRedirects)
        {
            throw new HttpRequestException($"more than {MaxRedirects} redirects");
        }

        return next;
    }

    private static void CheckBody(HttpResponseMessage response)
    {
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > MaxBodyBytes)
        {
            throw new InvalidDataException($"response body of {response.Content.Headers.ContentLength} bytes exceeds {MaxBodyBytes}");
        }
    }

    private static async Task<string> ReadCappedAsync(Stream stream, CancellationToken token)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
            {
                throw new InvalidDataException($"response body exceeds {MaxBodyBytes} bytes");
            }

            buffer.Write(chunk, 0, read);
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
