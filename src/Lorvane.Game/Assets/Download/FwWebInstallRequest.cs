namespace Lorvane.Game.Assets;

/// <summary>The download of one archive into the install folder, checked against the size and hash that the manifest gives.</summary>
public sealed class FwWebInstallRequest : IDisposable
{
    /// <summary>An archive download that receives nothing for this long of the game's clock has failed.</summary>
    public static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(15);

    private HttpTransfer? _installer;
    private readonly Action<FwWebInstallRequest> _doneDelegate;
    private long _receivedSize;
    private uint _crc32;
    private bool _crc32_set;

    // The stall is watched here, a frame at a time on the game's clock, and not on the machine's by the transfer itself: a playtest's
    // clock waits for work off the main thread, and a test's moves only when told to.
    private TimeSpan _lastArrival = Clock.Uptime;

    public FwWebInstallRequest(string srcPath, string dstPath, FwArchiveInfo info, Action<FwWebInstallRequest> doneDelegate)
    {
        (SourcePath, DestinationPath, _doneDelegate) = (srcPath, dstPath, doneDelegate);
        _installer = HttpTransfer.ToFile(srcPath, dstPath, info._size, info._hash);
    }

    public string SourcePath { get; }

    public string DestinationPath { get; }

    /// <summary>0 to 1 while running, -1 after an error.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Empty when the archive arrived whole.</summary>
    public string ErrorText { get; private set; } = "";

    public int HttpStatusCode { get; private set; }

    public long getReceivedSize() => _receivedSize;

    /// <summary>Polled once a frame; the done callback runs on the frame that sees the end.</summary>
    public void Update()
    {
        if (_installer == null)
            return;

        if (_installer.ReceivedSize > _receivedSize)
            (_receivedSize, _lastArrival) = (_installer.ReceivedSize, Clock.Uptime);
        Progress = (float)_receivedSize / Math.Max(2, _installer.ContentLength);
        if (!_installer.IsDone)
        {
            if (Clock.Uptime - _lastArrival >= StallTimeout)
                _installer.TimeOut();
            return;
        }

        HttpStatusCode = _installer.StatusCode;
        if (_installer.Crc32 is { } crc)
            (_crc32, _crc32_set) = (crc, true);
        if (_installer.Error is { } error)
        {
            Progress = -1;
            ErrorText = $"[FwWebInstallerError]{error} httpCode={_installer.StatusCode}";
        }

        _installer = null;
        IsDone = true;
        _doneDelegate(this);
    }

    /// <summary>The CRC-32 of what arrived, when the whole body did.</summary>
    public bool GetCRC32(out uint value)
    {
        value = _crc32;
        return _crc32_set;
    }

    public void Stop() => _installer?.Stop();

    public void Dispose() => Stop();
}
