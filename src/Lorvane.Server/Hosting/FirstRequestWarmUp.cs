using System.Net.Http;

namespace Lorvane.Server;

/// <summary>
/// A server's first request builds its routes, its endpoint's handler and the envelope's JSON, and compiles the code on the way
/// through the transport: a quarter of a second that the game's first request spent waiting at the title. The server's host can
/// pay it while the game is still loading, with a request of its own that the server refuses and that changes nothing.
/// </summary>
internal sealed class FirstRequestWarmUp : IDisposable
{
    /// <summary>An envelope with no key, which the endpoint turns away before it looks for an operation or a session.</summary>
    internal static readonly byte[] KeylessEnvelope = "{}"u8.ToArray();

    private readonly CancellationTokenSource _stop = new();

    public FirstRequestWarmUp(string serverUrl) => Sent = Task.Run(() => send(serverUrl, _stop.Token));

    /// <summary>Ends when the reply has been read, or the server went before it answered.</summary>
    internal Task Sent { get; }

    public void Dispose()
    {
        _stop.Cancel();
        Task.WaitAny(Sent);
        _stop.Dispose();
    }

    // The same kind of client and content as the game's, so that the game's side of the exchange is compiled as well.
    private static async Task send(string serverUrl, CancellationToken stop)
    {
        using var client = new HttpClient(new SocketsHttpHandler());
        using var post = new HttpRequestMessage(HttpMethod.Post, $"{serverUrl}/warm-up") { Content = new ByteArrayContent(KeylessEnvelope) };
        try
        {
            using var reply = await client.SendAsync(post, stop).ConfigureAwait(false);
            await reply.Content.ReadAsByteArrayAsync(stop).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            // The server stopped before it answered: there is nothing left to make ready.
        }
    }
}
