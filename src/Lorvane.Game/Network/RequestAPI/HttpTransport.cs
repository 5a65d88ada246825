using System.Text;

namespace Lorvane.Game.Network.RequestAPI;

/// <summary>The one HTTP client of the game's server calls. The transfer runs inside it; the waiting is done a frame at a time.</summary>
public static class HttpTransport
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Posts the body and waits, a frame at a time, for the reply, the time-out or the cancellation.</summary>
    public static async Task<(eHTTPStatus Status, long ResponseCode, byte[]? Body)> httpPostRequest(
        CancellationToken cancellationToken, string api, int timeoutSec, string? body)
    {
        // The transfer has no deadline of its own: the wait below, on the game's clock, is the one deadline, and the transfer is
        // cut off only when that wait ends without it. A second deadline on the machine's clock raced the first whenever the two
        // clocks ran apart (a frame held up, a loaded machine), and a reply still under way was then cut off and counted as a
        // failed exchange with no code, although the game was still waiting for it.
        using var abort = new CancellationTokenSource();
        using var post = new HttpRequestMessage(HttpMethod.Post, NetworkUtility.getAPIURL(api));
        if (body != null)
            post.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));

        var exchange = send(post, abort.Token);
        try
        {
            return await wait(exchange, cancellationToken, api, Clock.Uptime.TotalSeconds + timeoutSec);
        }
        finally
        {
            if (!exchange.IsCompleted)
                abort.Cancel();
        }
    }

    /// <summary>
    /// Whether the server answers at all, within the seconds given on the game's clock. Any reply counts, a refusal of the address
    /// included: only silence means that the server is gone, as it is when the game that hosted it has closed.
    /// </summary>
    public static async Task<bool> isServerAnswering(int timeoutSec)
    {
        using var abort = new CancellationTokenSource();
        using var look = new HttpRequestMessage(HttpMethod.Get, NetworkClient.ApiEndPointOrDefault + "/");
        var exchange = BackgroundWork.Run(() => reaches(look, abort.Token));
        var endtime = Clock.Uptime.TotalSeconds + timeoutSec;
        try
        {
            while (!exchange.IsCompleted && endtime >= Clock.Uptime.TotalSeconds)
                await FrameLoop.NextFrame();
            return exchange.IsCompleted && await exchange;
        }
        finally
        {
            if (!exchange.IsCompleted)
                abort.Cancel();
        }
    }

    private static async Task<bool> reaches(HttpRequestMessage look, CancellationToken abort)
    {
        try
        {
            using var response = await s_client.SendAsync(look, HttpCompletionOption.ResponseHeadersRead, abort).ConfigureAwait(false);
            return true;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return false;
        }
    }

    private static async Task<(eHTTPStatus Status, long ResponseCode, byte[]? Body)> wait(
        Task<(bool IsSuccess, long ResponseCode, byte[]? Body)> exchange, CancellationToken cancellationToken, string api, double endtime)
    {
        // The reply is looked at from the next frame on, however soon it comes. Looked at at once, a reply that had beaten the
        // look came back in the frame that asked and a slower one a frame later, so the same play took a frame more or less with
        // the machine's load, and every battle after it began on another frame of the clock and flew otherwise.
        await FrameLoop.NextFrame();
        while (!exchange.IsCompleted && endtime >= Clock.Uptime.TotalSeconds)
        {
            if (cancellationToken.IsCancellationRequested)
            {
                NetworkUtility.logWarning("httpReq Cancel! api=" + api, isleaveBreadcrumb: true);
                return (eHTTPStatus.Cancel, 0, null);
            }

            await FrameLoop.NextFrame();
        }

        var (isSuccess, responseCode, bytes) = exchange.IsCompleted ? await exchange : (false, 0, null);
        var result = isSuccess ? (eHTTPStatus.Success, responseCode, bytes)
            : endtime < Clock.Uptime.TotalSeconds ? (eHTTPStatus.Timeout, 0L, null)
            : (eHTTPStatus.Error, responseCode, (byte[]?)null);
        NetworkUtility.log($"httpReq Finish! api={api} status={result.Item1} responseCode={responseCode}", isleaveBreadcrumb: true);
        return result;
    }

    private static Task<(bool IsSuccess, long ResponseCode, byte[]? Body)> send(HttpRequestMessage post, CancellationToken abort) =>
        BackgroundWork.Run(() => transfer(post, abort));

    // A transfer that fails in any way reports its HTTP code, 0 when there was no reply at all.
    private static async Task<(bool IsSuccess, long ResponseCode, byte[]? Body)> transfer(HttpRequestMessage post, CancellationToken abort)
    {
        try
        {
            using var response = await s_client.SendAsync(post, abort).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(abort).ConfigureAwait(false);
            return (response.IsSuccessStatusCode, (long)response.StatusCode, response.IsSuccessStatusCode ? bytes : null);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return (false, failure is HttpRequestException { StatusCode: { } code } ? (long)code : 0, null);
        }
    }
}
