/*
 * Downloads a web address into memory on a pool thread, through one client shared by the whole
 * process, and turns bad addresses, network errors and timeouts into WebFailure.
 */
using System.Net.NetworkInformation;

namespace Vorn.Engine.Platform;

/// <summary>The real network.</summary>
public sealed class HttpWeb : IWeb
{
    /// <summary>
    /// The client has no timeout of its own, because each Get brings its limit in a token.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public bool IsReachable => NetworkInterface.GetAllNetworkInterfaces().Any(card => card.OperationalStatus != OperationalStatus.Down);

    public Task<byte[]> Get(string address, int maxBytes, TimeSpan timeLimit) => Task.Run(async () =>
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            throw new WebFailure($"'{address}' is not an http or https address.");
        }

        try
        {
            // One limit spans the wait for the headers and the reading of the body.
            using var limit = new CancellationTokenSource(timeLimit);
            using var answer = await Client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            // The headers alone have arrived by now, so a body over maxBytes throws here before it
            // is held whole.
            await answer.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(maxBytes, limit.Token);
            return await answer.Content.ReadAsByteArrayAsync(limit.Token);
        }
        // A redirect to an address of another kind, a file's for one, is refused as a bad address.
        catch (Exception cause) when (cause is HttpRequestException or IOException or OperationCanceledException or UriFormatException)
        {
            throw new WebFailure(cause is OperationCanceledException ? "The answer took too long." : cause.Message, cause);
        }
    });
}
