namespace Lorvane.Game.Screens;

// The tutorial's downloads: each starts as soon as its step comes, and the download screen waits for it only where it must.
public sealed partial class TutorialManager
{
    private const long BytesPerMebibyte = 1024 * 1024;

    private FwArchiveDownloadContext? m_cdc;
    private long m_downloadSize;
    private bool m_lackStorage;
    private Func<FwArchiveDownloadContext>? _createDownloadContext;

    public FwArchiveDownloadContext? getArchiveDownloadContext() => m_cdc;

    public long getDownloadSize() => m_downloadSize;

    /// <summary>False while a download waits for free space; else whether the running one, if any, has every file.</summary>
    public bool isDownloadDone() => !m_lackStorage && (m_cdc == null || m_cdc.IsDoneAll());

    public void setupDownload() => FwDownloadDef.DonwnloadRootURL = DeploymentSettings.Current.AssetRootUrl;

    /// <summary>The download screen for the tutorial's download; a download that does not complete stops the tutorial and reboots.</summary>
    public void openDownloadScreen(Action? callback)
    {
        var openData = new DownloadScreenOpenData(m_downloadSize, m_cdc, isTutorial: true, _createDownloadContext, finishType =>
        {
            if (finishType == DownloadScreen.eFinishType.DownloadComplate)
            {
                callback?.Invoke();
                return;
            }

            m_start = false;
            FwAppManager.Instance?.requestRebootApp(isCacheClear: false);
        });
        FwUISSManager.ScreenManager?.openScreen(null, openData, LayerManager.eLayerType.UI);
    }

    private void startDownload(FwDownloadDef.eArchiveCatetory category)
    {
        var downloader = FwArchiveDownloadManager.Instance;
        planDownload(downloader.getDownloadSize(category), StorageObject.GetFreeMBytes(), () => downloader.requestDownload(category));
    }

    private void startDownloadRequired()
    {
        var downloader = FwArchiveDownloadManager.Instance;
        long freeMBytes = StorageObject.GetFreeMBytes();
        planDownload(downloader.getRequiredDownloadSize(), freeMBytes, downloader.requestRequiredDownload);
    }

    // Without room the download waits; the next download screen is handed the way to start it once room is made.
    private void planDownload(long size, long freeMBytes, Func<FwArchiveDownloadContext> start)
    {
        m_cdc?.Dispose();
        m_cdc = null;
        m_downloadSize = size;
        FwDebugLog.Print(FwDebugLog.eTag.DL, $"Start Download ! size = {size}");
        if (size == 0)
            return;

        if (size / BytesPerMebibyte < freeMBytes)
        {
            m_cdc = start();
            m_lackStorage = false;
        }
        else
        {
            m_lackStorage = true;
            _createDownloadContext = () => m_cdc = start();
        }
    }
}
