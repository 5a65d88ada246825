/*
 * Runs one step of the current phase per frame: processUpdate picks the phase's method, and its
 * switch acts on m_step. A step without a case here does nothing and holds until a callback or
 * another class moves it on. Each phase begins with m_step at 0, and a resumed phase starts there
 * too, so its set-up step comes round again.
 */
namespace Lorvane.Game.Screens;

// The manager's own steps of each phase; the other steps belong to the scenes, the directors and the home, which move them on.
public sealed partial class TutorialManager
{
    /// <summary>
    /// The end check turns the last step into a phase change: from WaitInGame, 17 + 1 equals the
    /// phase 1 count of 18, so phase 2 starts at step 0.
    /// </summary>
    private void nextStep() => setTutorialStep(m_step + 1, true);

    private void update_phase001()
    {
        switch ((eStep001)m_step)
        {
            case eStep001.PrepareMovie1:
                prepareMovie(m_filenameMovie1, isSkippable: false, alpha: 0);
                nextStep();
                // Runs behind the first movie; StartWaitDownload1 later checks whether it has
                // finished.
                startDownload(FwDownloadDef.eArchiveCatetory.OpeningMovie);
                break;
            case eStep001.PlayMovie1:
                if (!isMoviePreparedOrFailed())
                    break;

                playMovie();
                nextStep();
                // Restarts the fade from transparent. resetTutorial leaves m_timer alone, so a
                // second run would otherwise begin with the old value.
                m_timer = 0;
                break;
            case eStep001.WaitMovie1:
                fadeInFirstMovie();
                break;
            case eStep001.ReleaseMovie1:
                releaseMovie((int)eLog.Log_1010);
                break;
            case eStep001.StartWaitDownload1:
                if (!m_lackStorage && (m_cdc == null || m_cdc.IsDoneAll()))
                {
                    // Jumps from step 4 to 6, past WaitWaitDownload1, which only the download
                    // screen's callback would end.
                    setTutorialStep((int)eStep001.PrepareMovie2, false);
                    break;
                }

                openDownloadScreen(() => nextStep());
                // Moves to the waiting step; the callback then adds one more, so the two calls
                // together go from 4 to 6.
                nextStep();
                break;
            case eStep001.PrepareMovie2:
                prepareMovie(m_filenameMovie2, isSkippable: true, alpha: 1);
                nextStep();
                startDownload(FwDownloadDef.eArchiveCatetory.Tutorial);
                break;
            case eStep001.PlayMovie2:
                if (!isMoviePreparedOrFailed())
                    break;

                ScreenFade.startFadeIn(isImmediate: false);
                playMovie();
                nextStep();
                break;
            case eStep001.ReleaseMovie2:
                releaseMovie((int)eLog.Log_1020);
                break;
            case eStep001.StartWaitDownload2:
                openDownloadScreen(() => nextStep());
                nextStep();
                break;
            case eStep001.SetupDownloadData:
                update_ArchiveSetup();
                break;
            case eStep001.PlayTalkEvent01:
                playTalkEvent(m_talkEventId01);
                nextStep();
                startDownload(FwDownloadDef.eArchiveCatetory.Default);
                break;
            case eStep001.WaitInGame:
                // Adds one each frame and stops at InGameEnd, 10. The field is raised directly, as
                // setTutorialSubStep would take 11 as the signal to leave the step.
                if (m_substep < (int)eSubStep001.InGameEnd)
                    m_substep++;
                break;
        }
    }

    private void update_phase002()
    {
        switch ((eStep002)m_step)
        {
            case eStep002.SetupDownloadData:
                update_ArchiveSetup();
                break;
            case eStep002.PlayTalkEvent02:
                if (m_skipTutorial)
                {
                    // Cleared only now, because beginArchiveSetup in the step before reads it to
                    // wait for the download instead of passing on.
                    m_skipTutorial = false;
                    setTutorialStep((int)eStep002.StartNameEntry, false);
                    break;
                }

                playTalkEvent(m_talkEventId02);
                nextStep();
                break;
            case eStep002.RetryNameEntry:
                setTutorialStep((int)eStep002.StartNameEntry, false);
                break;
        }
    }

    private void update_phase003()
    {
        switch ((eStep003)m_step)
        {
            case eStep003.SetupDownloadData:
                update_ArchiveSetup();
                break;
            case eStep003.PlayTalkEvent03:
                playTalkEvent(m_talkEventId03);
                nextStep();
                break;
        }
    }
}
