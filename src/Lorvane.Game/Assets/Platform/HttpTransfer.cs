using System.Net;
using System.Security.Cryptography;

namespace Lorvane.Game.Assets;

/// <summary>
/// One HTTP GET off the main thread, polled from it. A file transfer goes to a temporary file beside its target and replaces the target
/// only when the whole body has arrived and, where one is expected, has the right size and hash.
/// </summary>
/// <remarks>
/// A transfer has no deadline of its own: its poller keeps one on the game's clock and ends the transfer with <see cref="TimeOut"/> or
/// <see cref="Stop"/>. A second deadline on the machine's clock raced the poller's whenever the two clocks ran apart.
/// </remarks>
public sealed class HttpTransfer
{
    private const int BufferSize = 81920;

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();

    // Stop and the end of the transfer take turns under this, so that a stop either comes after the outcome or decides it.
    private readonly Lock _ending = new();
    private bool _isStopped;
    private bool _isStoppedAsTimedOut;
    private long _receivedSize;
    private long _contentLength = -1;

    // Kept apart from the outcome so that a transfer that fails after the reply still tells its status.
    private int _replyStatus;

    // The whole outcome is published as one object: whoever sees the transfer done reads every figure of it, and nothing else.
    private Outcome? _outcome;

    private HttpTransfer(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => Volatile.Read(ref _outcome) != null;

    public bool IsSucceeded => Volatile.Read(ref _outcome) is { Error: null };

    /// <summary>The HTTP status of the reply; 0 when none came, or while the transfer runs.</summary>
    public int StatusCode => Volatile.Read(ref _outcome)?.StatusCode ?? 0;

    public bool IsTimedOut => Volatile.Read(ref _outcome)?.IsTimedOut ?? false;

    /// <summary>Why the transfer failed; null on success and while it runs.</summary>
    public string? Error => Volatile.Read(ref _outcome)?.Error;

    public byte[]? Body => Volatile.Read(ref _outcome)?.Body;

    /// <summary>The CRC-32 of the whole body, once it has arrived.</summary>
    public uint? Crc32 => Volatile.Read(ref _outcome)?.Crc32;

    public long ReceivedSize => Interlocked.Read(ref _receivedSize);

    /// <summary>The body's size as the server announced it; -1 when it did not, or before the reply came.</summary>
    public long ContentLength => Interlocked.Read(ref _contentLength);

    public static HttpTransfer ToMemory(string url)
    {
        var transfer = new HttpTransfer(url);
        transfer.start(null, null, null);
        return transfer;
    }

    /// <param name="expectedSize">The exact size the body must have, when known.</param>
    /// <param name="expectedHash">The lower-case SHA-256 the body must have, when known.</param>
    public static HttpTransfer ToFile(string url, string path, long? expectedSize = null, string? expectedHash = null)
    {
        var transfer = new HttpTransfer(url);
        transfer.start(path, expectedSize, expectedHash);
        return transfer;
    }

    /// <summary>Ends a running transfer as stopped: its file is not put in place. A finished transfer keeps its outcome.</summary>
    public void Stop() => end(asTimedOut: false);

    /// <summary>Ends a running transfer as timed out, for a poller whose deadline has passed. A finished transfer keeps its outcome.</summary>
    public void TimeOut() => end(asTimedOut: true);

    private void end(bool asTimedOut)
    {
        lock (_ending)
        {
            if (_outcome != null || _isStopped)
                return;
            (_isStopped, _isStoppedAsTimedOut) = (true, asTimedOut);
        }

        _cancel.Cancel();
    }

    private void start(string? path, long? expectedSize, string? expectedHash)
    {
        var work = BackgroundWork.Begin();
        _ = Task.Run(async () =>
        {
            try
            {
                await run(path, expectedSize, expectedHash);
            }
            finally
            {
                work.Dispose();
            }
        });
    }

    private async Task run(string? path, long? expectedSize, string? expectedHash)
    {
        var draft = path == null ? null : path + ".part";
        Outcome result;
        try
        {
            result = await receive(_cancel.Token, draft, expectedSize, expectedHash);
        }
        catch (Exception failure)
        {
            // The poller hears of a failure only through the outcome, whatever threw: a bad address, a refused scheme, a full disk.
            result = new Outcome(_replyStatus, failure.Message);
        }

        finish(draft, path, result);
    }

    private async Task<Outcome> receive(CancellationToken cancel, string? draft, long? expectedSize, string? expectedHash)
    {
        using var reply = await Client.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, cancel);
        var status = _replyStatus = (int)reply.StatusCode;
        if (reply.StatusCode != HttpStatusCode.OK)
            return new Outcome(status, $"HTTP {status} {reply.ReasonPhrase}");

        var announced = reply.Content.Headers.ContentLength ?? -1;
        Interlocked.Exchange(ref _contentLength, announced);
        if (expectedSize is { } size && announced > size)
            return new Outcome(status, $"the server offers {announced} bytes where {size} were expected");

        await using var body = await reply.Content.ReadAsStreamAsync(cancel);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var crc = new System.IO.Hashing.Crc32();
        await using Stream sink = draft == null ? new MemoryStream() : openDraft(draft);
        var buffer = new byte[BufferSize];
        for (int read; (read = await body.ReadAsync(buffer, cancel)) > 0;)
        {
            var received = Interlocked.Add(ref _receivedSize, read);
            if (expectedSize is { } limit && received > limit)
                return new Outcome(status, $"more than the expected {limit} bytes arrived");

            hash.AppendData(buffer, 0, read);
            crc.Append(buffer.AsSpan(0, read));
            await sink.WriteAsync(buffer.AsMemory(0, read), cancel);
        }

        var whole = new Outcome(status, Crc32: crc.GetCurrentHashAsUInt32());
        if (expectedSize is { } exact && ReceivedSize != exact)
            return whole with { Error = $"{ReceivedSize} of {exact} bytes arrived" };
        if (expectedHash != null && Convert.ToHexStringLower(hash.GetHashAndReset()) != expectedHash)
            return whole with { Error = "the file arrived damaged: its hash is wrong" };
        return sink is MemoryStream memory ? whole with { Body = memory.ToArray() } : whole;
    }

    private static FileStream openDraft(string draft)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
        return new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
    }

    /// <summary>Puts the file in place, or throws the draft away, and publishes the outcome, once, in step with <see cref="Stop"/>.</summary>
    private void finish(string? draft, string? path, Outcome result)
    {
        lock (_ending)
        {
            if (_isStopped)
                result = _isStoppedAsTimedOut ? new Outcome(result.StatusCode, "timed out", IsTimedOut: true) : new Outcome(result.StatusCode, "stopped");
            try
            {
                if (draft != null && result.Error == null)
                    File.Move(draft, path!, overwrite: true);
                else if (draft != null)
                    File.Delete(draft);
            }
            catch (Exception failure)
            {
                result = result.Error == null ? new Outcome(result.StatusCode, failure.Message) : result;
            }

            Volatile.Write(ref _outcome, result);
        }
    }

    private sealed record Outcome(int StatusCode = 0, string? Error = null, bool IsTimedOut = false, byte[]? Body = null, uint? Crc32 = null);
}
