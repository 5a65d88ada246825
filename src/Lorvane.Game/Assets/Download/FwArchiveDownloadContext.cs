namespace Lorvane.Game.Assets;

/// <summary>The outcome of an archive download, with its progress: true when every archive arrived.</summary>
public sealed class FwArchiveDownloadContext : Future<bool>
{
    private readonly List<FwArchiveInstallWork> _works;
    private long _currentSize;
    private int _currentCount;
    private bool _isCanceled;

    public FwArchiveDownloadContext(IEnumerable<FwArchiveInfo> infos)
    {
        _works = [.. infos.Select(info => new FwArchiveInstallWork(info))];
        TotalSize = _works.Sum(work => (long)work._info._size);
        TotalCount = _works.Count;
    }

    public long TotalSize { get; }
    public int TotalCount { get; }
    public long CurrentSize => _currentSize;
    public int CurrentCount => _currentCount;
    public bool IsCanceled => _isCanceled;
    public IReadOnlyList<FwArchiveInstallWork> Works => _works;

    public FwArchiveInstallWork? getNextWork() => _works.Find(work => work._request == null);

    public bool IsDoneAll() => _works.TrueForAll(work => work.isDone);

    public void calcProgress()
    {
        _currentSize = _works.Sum(work => work.getReceivedSize());
        _currentCount = _works.Count(work => work.isSuccessed);
    }

    /// <summary>Stops the installs under way; the install routine starts no more and ends the download as failed.</summary>
    public void cancel()
    {
        _isCanceled = true;
        _works.ForEach(work => work.cancel());
    }

    public override string ToString() => $"size = {CurrentSize}/{TotalSize}, Count{CurrentCount}/{TotalCount}";
}

/// <summary>The outcome of a manifest update: 200, or the code of what failed.</summary>
public sealed class FwManifestDownloadContext(FwManifestDownloadContext.UpdateParam param) : Future<int>
{
    public const int Succeeded = 200;

    public UpdateParam _manifestUpdateParam { get; } = param;

    public enum eManifestUpdateType
    {
        ArchiveFileList = 0,
        AASDatas = 1,
    }

    public sealed record UpdateParam(eManifestUpdateType _updateType);

    /// <summary>Completes with a code. The future then counts as succeeded: callers judge the outcome by its value.</summary>
    public void SetError(int code) => Success(code);
}
