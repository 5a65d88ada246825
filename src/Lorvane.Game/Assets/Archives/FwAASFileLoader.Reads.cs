/*
 * Works through the queued file reads on each update, with the progress kept in each FileRequest.
 * updateRequest walks the queue, and loadRequestProcess takes a request as far as it can go: bind
 * the group, check the bind, wait for room, read. The reference taken by bindArchive is held until
 * read or the bind error branch returns it. A request that ends calls back with the bytes, or with
 * null on failure.
 */
namespace Lorvane.Game.Assets;

public sealed partial class FwAASFileLoader
{
    private const int StepBind = 0;
    private const int StepWaitBind = 1;
    private const int StepWaitBudget = 10;
    private const int StepRead = 20;
    private const int StepFailed = 99;

    /// <summary>A queued read of one file of a bound group.</summary>
    public sealed class FileRequest(string path, Action<byte[]?> callbackLoaded)
    {
        /// <summary>
        /// Serves twice: bindArchive finds the group by it, and the binder then looks the file up
        /// by it.
        /// </summary>
        public string _path { get; } = path;
        public Action<byte[]?> _callbackLoaded { get; } = callbackLoaded;
        public int step { get; set; } = StepBind;
        public long _fileSize { get; set; }
        public uint bundleGroupId { get; set; }
    }

    private void updateRequest()
    {
        if (_archiveBindManager == null)
            return;

        for (var node = _loadRequestList.First; node != null;)
        {
            // Taken first, because removing a node clears its Next.
            var next = node.Next;
            var isEnded = loadRequestProcess(node.Value);
            if (isEnded)
                _loadRequestList.Remove(node);
            // A failure ends this pass, and the requests behind it wait for the next update. The
            // removed node keeps its value, so its step can still be read.
            if (node.Value.step == StepFailed)
                break;
            if (_loadingCount >= MaxLoadingCount)
            {
                FwDebugLog.PrintWarningFormat("FileCount Over: {0}", _loadingCount);
                break;
            }

            node = next;
        }
    }

    /// <returns>Whether the request has ended, well or not. A failed one leaves the queue at once and holds nothing back.</returns>
    private bool loadRequestProcess(FileRequest request)
    {
        var binder = _archiveBindManager!;
        while (true)
        {
            switch (request.step)
            {
                case StepBind:
                    var (isBound, groupId) = binder.bindArchive(request._path);
                    // No reference was taken, so there is none to return.
                    if (!isBound)
                        return fail(request, new AssetLoadArchiveBindErrorEvent(request._path));
                    request.bundleGroupId = groupId;
                    request.step = StepWaitBind;
                    continue;
                case StepWaitBind:
                    var (isDone, isError) = binder.checkBind(request.bundleGroupId);
                    if (!isDone)
                        return false;
                    if (isError)
                    {
                        binder.unbindArchive(request.bundleGroupId);
                        return fail(request, new AssetLoadArchiveBindErrorEvent(request._path));
                    }

                    request._fileSize = binder.getBinder(request.bundleGroupId, true)?.getFileSize(request._path) ?? 0;
                    // The listed size stands in until the real length is known.
                    _loadingFileSize += request._fileSize;
                    request.step = StepWaitBudget;
                    // Ends this request's turn, so the read starts in a later update at the
                    // earliest and the requests behind it can bind meanwhile.
                    return false;
                case StepWaitBudget:
                    // The size limit applies only while a read is counted, so a file larger than
                    // the whole limit can still be read alone.
                    if (_loadingCount >= 1 && _loadingFileSize + request._fileSize >= MaxLoadingFileSize)
                    {
                        FwDebugLog.PrintWarningFormat("FileSize Over: {0} byte", _loadingFileSize + request._fileSize);
                        return false;
                    }

                    request.step = StepRead;
                    continue;
                default:
                    return read(request, binder);
            }
        }
    }

    private bool read(FileRequest request, ArchiveBindManager binder)
    {
        _loadingCount++;
        byte[]? bytes = null;
        try
        {
            bytes = binder.getBinder(request.bundleGroupId, true)?.loadFile(request._path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FwDebugLog.PrintErrorFormat("{0}\nPrimaryKey: {1}", error.Message, request._path);
        }

        _loadingCount--;
        // The bytes are already in memory, so the group can be released before the callback runs.
        binder.unbindArchive(request.bundleGroupId);
        if (bytes == null)
        {
            // The callback built by loadFileRequest subtracts nothing for null, so the listed size
            // is taken off here.
            _loadingFileSize -= request._fileSize;
            return fail(request, new AssetLoadFatalErrorEvent(request._path));
        }

        // Swaps the listed size for the real length: listed as 100 and read as 120, the total
        // rises by 20, and the callback from loadFileRequest then takes off the full 120.
        _loadingFileSize += bytes.Length - request._fileSize;
        request._callbackLoaded(bytes);
        return true;
    }

    private static bool fail(FileRequest request, AssetErrorEvent error)
    {
        request.step = StepFailed;
        request._callbackLoaded(null);
        error.errorRequest();
        return true;
    }
}
