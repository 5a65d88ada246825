using System.Net;
using System.Security.Cryptography;

namespace Lorvane.Game.Assets;

/// <summary>
/// One HTTP GET off the main thread, polled from it. A file transfer goes to a temporary file beside its target and replaces the target
/// only when the whole body has arrived and, where one is expected, has the right size and hash.
/// </summary>
public sealed class HttpTransfer
{
    private const int BufferSize = 81920;

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();
    private long _receivedSize;
    private int _done;
    private volatile bool _isStopped;

    private HttpTransfer(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => Volatile.Read(ref _done) == 1;

    public bool IsSucceeded => IsDone && Error == null;

    /// <summary>The HTTP status of the reply; 0 when none came.</summary>
    public int StatusCode { get; private set; }

    public bool IsTimedOut { get; private set; }

    /// <summary>Why the transfer failed; null on success.</summary>
    public string? Error { get; private set; }

    public byte[]? Body { get; private set; }

    /// <summary>The CRC-32 of the whole body, once it has arrived.</summary>
    public uint? Crc32 { get; private set; }

    public long ReceivedSize => Interlocked.Read(ref _receivedSize);

    /// <summary>The body's size as the server announced it; -1 when it did not.</summary>
    public long ContentLength { get; private set; } = -1;

    /// <param name="timeout">The longest the whole request may take.</param>
    public static HttpTransfer ToMemory(string url, TimeSpan timeout)
    {
        var transfer = new HttpTransfer(url);
        transfer.start(timeout, null, null, null, timeout);
        return transfer;
    }

    /// <param name="stallTimeout">The longest the transfer may go without receiving a byte.</param>
    /// <param name="expectedSize">The exact size the body must have, when known.</param>
    /// <param name="expectedHash">The lower-case SHA-256 the body must have, when known.</param>
    public static HttpTransfer ToFile(string url, string path, TimeSpan stallTimeout, long? expectedSize = null, string? expectedHash = null)
    {
        var transfer = new HttpTransfer(url);
        transfer.start(stallTimeout, path, expectedSize, expectedHash, null);
        return transfer;
    }

    public void Stop()
    {
        _isStopped = true;
        _cancel.Cancel();
    }

    private void start(TimeSpan stallTimeout, string? path, long? expectedSize, string? expectedHash, TimeSpan? totalTimeout)
    {
        var work = BackgroundWork.Begin();
        _ = Task.Run(async () =>
        {
            try
            {
                await run(stallTimeout, path, expectedSize, expectedHash, totalTimeout);
            }
            finally
            {
                work.Dispose();
            }
        });
    }

    private async Task run(TimeSpan stallTimeout, string? path, long? expectedSize, string? expectedHash, TimeSpan? totalTimeout)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        if (totalTimeout is { } total)
            _cancel.CancelAfter(total);
        stall.CancelAfter(stallTimeout);
        var draft = path == null ? null : path + ".part";
        string? error = null;
        try
        {
            using var reply = await Client.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, stall.Token);
            StatusCode = (int)reply.StatusCode;
            if (reply.StatusCode != HttpStatusCode.OK)
            {
                error = $"HTTP {StatusCode} {reply.ReasonPhrase}";
                return;
            }

            ContentLength = reply.Content.Headers.ContentLength ?? -1;
            if (expectedSize is { } size && ContentLength > size)
            {
                error = $"the server offers {ContentLength} bytes where {size} were expected";
                return;
            }

            await using var body = await reply.Content.ReadAsStreamAsync(stall.Token);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var crc = new System.IO.Hashing.Crc32();
            await using Stream sink = draft == null ? new MemoryStream() : openDraft(draft);
            var buffer = new byte[BufferSize];
            for (int read; (read = await body.ReadAsync(buffer, stall.Token)) > 0;)
            {
                stall.CancelAfter(stallTimeout);
                var received = Interlocked.Add(ref _receivedSize, read);
                if (expectedSize is { } limit && received > limit)
                {
                    error = $"more than the expected {limit} bytes arrived";
                    return;
                }

                hash.AppendData(buffer, 0, read);
                crc.Append(buffer.AsSpan(0, read));
                await sink.WriteAsync(buffer.AsMemory(0, read), stall.Token);
            }

            Crc32 = crc.GetCurrentHashAsUInt32();
            if (expectedSize is { } exact && ReceivedSize != exact)
                error = $"{ReceivedSize} of {exact} bytes arrived";
            else if (expectedHash != null && Convert.ToHexStringLower(hash.GetHashAndReset()) != expectedHash)
                error = "the file arrived damaged: its hash is wrong";
            else if (sink is MemoryStream memory)
                Body = memory.ToArray();
        }
        catch (OperationCanceledException)
        {
            IsTimedOut = !_isStopped;
            error = IsTimedOut ? "timed out" : "stopped";
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            error = failure.Message;
        }
        finally
        {
            finish(draft, path, error);
        }
    }

    private static FileStream openDraft(string draft)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
        return new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
    }

    private void finish(string? draft, string? path, string? error)
    {
        try
        {
            if (draft != null && error == null)
                File.Move(draft, path!, overwrite: true);
            else if (draft != null)
                File.Delete(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error ??= failure.Message;
        }

        Error = error;
        Volatile.Write(ref _done, 1);
    }
}
