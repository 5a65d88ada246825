namespace Lorvane.Game.Screens;

// The set-up of the downloaded data, in the first step of every phase: done once in a run, the first time its download is there.
public sealed partial class TutorialManager
{
    private readonly DownloadDataSetup _dataSetup = new();

    private void update_ArchiveSetup()
    {
        if (m_archiveSetup)
        {
            nextStep();
            return;
        }

        switch ((eSubStepArchiveSetup)m_substep)
        {
            case eSubStepArchiveSetup.SetupDownloadData01:
                beginArchiveSetup();
                break;
            case eSubStepArchiveSetup.SetupDownloadData02:
                if (FwAppManager.Instance?.isReloadResourceDataFinish() != false)
                    nextTutorialSubStep(1);
                break;
            case eSubStepArchiveSetup.SetupDownloadData03:
                _dataSetup.start(isArrowError: false);
                nextTutorialSubStep(1);
                break;
            case eSubStepArchiveSetup.SetupDownloadData04:
                if (_dataSetup.isLoadFinish())
                    nextTutorialSubStep(1);
                break;
            case eSubStepArchiveSetup.SetupDownloadData05:
                _dataSetup.finish();
                m_archiveSetup = true;
                nextStep();
                break;
        }
    }

    // While the download still runs, the set-up waits for the next phase; only a skip, or a lack of space, waits for it here.
    private void beginArchiveSetup()
    {
        bool isDownloadReady = m_cdc == null || m_cdc.IsDoneAll();
        if (!m_lackStorage && isDownloadReady)
        {
            FwAppManager.Instance?.reloadResourceDataRequest();
            setTutorialSubStep((int)eSubStepArchiveSetup.SetupDownloadData02);
        }
        else if (!m_lackStorage && !m_skipTutorial)
        {
            nextStep();
        }
        else
        {
            openDownloadScreen(() => nextTutorialSubStep(1));
            nextTutorialSubStep(1);
        }
    }
}

/// <summary>
/// Loads what the game needs of the downloaded data: master data, the sound dictionaries and the downloaded common music, the message
/// books and icons, and then builds the cue tables and the common data cache. The standby scene and the tutorial both run it, and a
/// second run reloads everything.
/// </summary>
public sealed class DownloadDataSetup
{
    public const string DownloadedCommonBgmSheet = "BGM_Common_DL";

    public void start(bool isArrowError)
    {
        FwAppManager.Instance?.loadDataTable();
        FwAudioManager.Instance?.loadDownloadData(isArrowError);
        FwUISSManager.findHub()?.loadDownloadData();
        string folder = FwSoundDef.getRemoteSoundCategoryDataDirectoryPath(FwSoundDef.SoundCategory.BGM);
        SoundAcc.loadCueSheet(DownloadedCommonBgmSheet, folder + DownloadedCommonBgmSheet + ".cues");
    }

    public bool isMasterDataLoaded() => FwAppManager.Instance?.isDataTableLoadFinish() != false;

    public bool isLoadFinish() =>
        isMasterDataLoaded()
        && FwAudioManager.Instance?.isLoadDownloadDataFinish() != false
        && FwUISSManager.findHub()?.isLoadDownloadDataFinish() != false
        && SoundAcc.isLoadFinish();

    public void finish()
    {
        FwAudioManager.Instance?.downloadDataSetup();
        Lorvane.Game.Network.NetCacheCommonDataInfo.Instance.reset();
        Lorvane.Game.Network.NetCacheCommonDataInfo.Instance.setupCache();
    }
}
