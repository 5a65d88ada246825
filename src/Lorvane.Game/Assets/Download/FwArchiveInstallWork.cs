/*
 * Pairs an archive with its install request; a null request marks it as not started, which is how
 * getNextWork finds it.
 */
namespace Lorvane.Game.Assets;

/// <summary>One archive of a download, and its install once started.</summary>
public sealed class FwArchiveInstallWork(FwArchiveInfo info)
{
    public FwArchiveInfo _info { get; } = info;

    public FwWebInstallRequest? _request { get; private set; }

    public bool isDone => _request?.IsDone == true;

    public bool isSuccessed => isDone && _request!.ErrorText.Length == 0;

    /// <summary>
    /// A successful install counts its manifest size, so finished works add up to TotalSize; a
    /// failed one counts only received bytes.
    /// </summary>
    public long getReceivedSize() => _request == null ? 0 : isSuccessed ? _info._size : _request.getReceivedSize();

    public void cancel()
    {
        if (_request is { IsDone: false })
            _request.Stop();
    }

    public void setInstallRequest(FwWebInstallRequest request) => _request = request;
}
