/*
 * Runs the download as a task beside the screen's state machine. downloadTask updates the
 * manifest, takes the context it was given or requests one, and polls it until it completes, fails
 * or is cancelled. It touches no widget: it publishes sizes and times to DownloadProgress, which
 * stateDownload reads on its updates, and the finish flag sends the screen to End.
 */
using System.Diagnostics;
using eManifestUpdateType = Lorvane.Game.Assets.FwManifestDownloadContext.eManifestUpdateType;

namespace Lorvane.Game.Screens;

// The download itself, an asynchronous task that hands its progress to the screen through a shared record.
public sealed partial class DownloadScreen
{
    /// <summary>
    /// The size must grow by more than this before it is published again: from 0, 100 bytes are
    /// held back and 101 are shown.
    /// </summary>
    private const long ShownBytesStep = 100;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(30);

    private async Task downloadTask(CancellationToken cancellationToken)
    {
        // Comes before the required download is requested, so that the request is made against the
        // updated manifest.
        await ManifestUpdate.update(eManifestUpdateType.AASDatas, cancellationToken);
        FwDebugLog.Print(FwDebugLog.eTag.DL, "ファイルリクエスト開始");
        var watch = Stopwatch.StartNew();
        if (_ctx == null)
        {
            // No running download and nothing to fetch: finish without a context. The screen then
            // shows a full gauge and no time.
            if (_needDownloadBytes == 0)
            {
                _progress.publish(0, UnknownSeconds);
                _progress.finish();
                return;
            }

            _ctx = FwArchiveDownloadManager.Instance.requestRequiredDownload();
        }

        var context = _ctx;
        long shownBytes = 0;
        _progress.publish(0, FwDownloadDef.calcDownlodRemainSec(context.TotalSize, 0, 0));
        while (!cancellationToken.IsCancellationRequested && !context.IsCompleted)
        {
            if (context.CurrentSize - shownBytes > ShownBytesStep)
            {
                shownBytes = context.CurrentSize;
                _progress.publish(shownBytes, FwDownloadDef.calcDownlodRemainSec(context.TotalSize, shownBytes, watch.ElapsedMilliseconds));
            }

            await Clock.Delay(PollInterval, cancellationToken);
        }

        // The loop also ends on cancellation; throwing here keeps a cancelled download from being
        // reported as complete.
        cancellationToken.ThrowIfCancellationRequested();
        // The loop can end with the last bytes unpublished, so the full size is published once
        // more, with no time left to show.
        _progress.publish(context.TotalSize, UnknownSeconds);
        watch.Stop();
        // This way out throws without calling finish(), so the screen does not go on to End or
        // report DownloadComplate.
        if (context.IsFailed)
        {
            context.cancel();
            FwDebugLog.PrintWarning(FwDebugLog.eTag.DL, "ファイルリクエスト 失敗");
            new FwDownloadErrorEvent($"errorCode={context.Error?.Message}").errorRequest();
            throw new ManualException($"The download failed: {context.Error?.Message}");
        }

        context.Dispose();
        FwDebugLog.Print(FwDebugLog.eTag.DL, "ファイルリクエスト完了");
        _progress.finish();
    }

    /// <summary>
    /// What the task has to show: the two values are written before the flag that announces them, and taken together, so the screen
    /// never shows a size from one moment with a time from another.
    /// </summary>
    private sealed class DownloadProgress
    {
        private readonly Lock _lock = new();
        private (long bytes, int seconds) _shown = (0, UnknownSeconds);
        private bool _isDisplayUpdate;
        /// <summary>
        /// Written by the task and read by the screen outside the lock, hence volatile.
        /// </summary>
        private volatile bool _isDownloadFinish;

        public bool isDownloadFinish => _isDownloadFinish;

        /// <summary>
        /// Replaces a pair not yet taken, so after two calls between screen updates only the newer
        /// one is shown.
        /// </summary>
        public void publish(long bytes, int seconds)
        {
            lock (_lock)
            {
                _shown = (bytes, seconds);
                _isDisplayUpdate = true;
            }
        }

        public void finish() => _isDownloadFinish = true;

        /// <summary>
        /// Hands out each published pair once; null means nothing new since the last take, and the
        /// screen leaves its figures as they are.
        /// </summary>
        public (long bytes, int seconds)? takeDisplayUpdate()
        {
            lock (_lock)
            {
                if (!_isDisplayUpdate)
                    return null;

                _isDisplayUpdate = false;
                return _shown;
            }
        }
    }
}
