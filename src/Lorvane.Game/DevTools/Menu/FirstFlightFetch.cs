using Lorvane.Game.Network.NetSystem;
using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>
/// Fetches and sets up what the first flight and the viewers need, for a developer who starts the in-game tutorial or a viewer on
/// a fresh data folder: a player's title checks the versions, which name the download's folder, and fetches it before the first
/// flight, and without it the lesson's texts and models are missing and the viewers have nothing to show.
/// </summary>
public sealed class FirstFlightFetch
{
    private const string FetchingFormat = "Fetching the game's data: {0:0} %";
    private const string SettingUp = "Setting the game's data up";
    private const string Asking = "Asking the server what to fetch";

    private readonly DownloadDataSetup _setup = new();
    private FwArchiveDownloadContext? _download;
    private GetVersionInfo? _version;
    private FwSimpleAsyncTaskHandle? _fileList;
    private Step _step;

    private enum Step
    {
        Version,
        FileList,
        Download,
        Reload,
        SetUp,
        Done,
    }

    /// <summary>Whether the game has data still to fetch.</summary>
    public static bool isNeeded() => FwArchiveDownloadManager.Instance.OrNull()?.getRequiredDownloadSize() > 0;

    public bool isDone => _step == Step.Done;

    /// <summary>What the menu shows while it waits.</summary>
    public string progressText { get; private set; } = "";

    public void start()
    {
        progressText = Asking;
        if (NetworkClient.AssetFolderName == null)
        {
            _version = new GetVersionInfo();
            _version.request();
        }

        _step = Step.Version;
    }

    /// <summary>
    /// A step a frame: the versions and the file list, the download, the reload of the resources, then the set-up of the master
    /// data and the books. A failed request or file list waits under its own error dialog, as at the title.
    /// </summary>
    public void update()
    {
        switch (_step)
        {
            case Step.Version:
                if (_version is { IsFinished: false })
                    break;

                _fileList = FwAsyncTaskUtility.RunSimpleAsyncTask(ManifestUpdate.setupUrlAndUpdateFileList);
                _step = Step.FileList;
                break;
            case Step.FileList:
                if (_fileList is not { IsFinished: true, IsSuccess: true })
                    break;

                _download = FwArchiveDownloadManager.Instance.requestRequiredDownload();
                _step = Step.Download;
                break;
            case Step.Download:
                _download?.calcProgress();
                progressText = string.Format(System.Globalization.CultureInfo.InvariantCulture, FetchingFormat, percentOf(_download));
                if (_download?.IsDoneAll() != false)
                {
                    FwAppManager.Instance?.reloadResourceDataRequest();
                    _step = Step.Reload;
                }

                break;
            case Step.Reload:
                progressText = SettingUp;
                if (FwAppManager.Instance?.isReloadResourceDataFinish() != false)
                {
                    _setup.start(isArrowError: false);
                    _step = Step.SetUp;
                }

                break;
            case Step.SetUp:
                if (_setup.isLoadFinish())
                {
                    _setup.finish();
                    progressText = "";
                    _step = Step.Done;
                }

                break;
        }
    }

    private static double percentOf(FwArchiveDownloadContext? download) =>
        download is { TotalSize: > 0 } ? 100.0 * download.CurrentSize / download.TotalSize : 100.0;
}
