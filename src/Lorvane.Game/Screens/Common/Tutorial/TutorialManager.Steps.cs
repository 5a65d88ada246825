/*
 * Gives names to the plain integers in m_step and m_substep, which the manager casts to the enum
 * that fits its phase or step. The same number therefore means different things: step 0 is
 * PrepareMovie1 in phase 1 but SetupDownloadData in the other two, which is why checkStep compares
 * the phase as well. m_substep is shared by the battle and the data set-up, and setTutorialStep
 * returns it to 0. Only the phase is saved, never a step.
 */
namespace Lorvane.Game.Screens;

// The steps of the three phases, their sub-steps, the tips and the milestone logs.
public sealed partial class TutorialManager
{
    /// <summary>
    /// Order matters: nextStep adds one, and canHideTitle treats every value above WaitMovie1 as
    /// past the first movie.
    /// </summary>
    public enum eStep001
    {
        PrepareMovie1,
        PlayMovie1,
        WaitMovie1,
        ReleaseMovie1,
        StartWaitDownload1,
        WaitWaitDownload1,
        PrepareMovie2,
        PlayMovie2,
        WaitMovie2,
        ReleaseMovie2,
        StartWaitDownload2,
        WaitWaitDownload2,
        SetupDownloadData,
        ChangeTutorialScene,
        PlayTalkEvent01,
        WaitTalkEvent01,
        StartInGame,
        WaitInGame,
        /// <summary>
        /// The number of steps, 18, which getStepMax returns as the phase's end. A new step belongs
        /// above it, or reaching the count would end the phase too early.
        /// </summary>
        __Count__,

        // The same steps by number.
        Step001 = PrepareMovie1,
        /// <summary>
        /// Names count from 1 and values from 0, so Step002 is 1. Inserting a step means
        /// renumbering the names after it.
        /// </summary>
        Step002 = PlayMovie1,
        Step003 = WaitMovie1,
        Step004 = ReleaseMovie1,
        Step005 = StartWaitDownload1,
        Step006 = WaitWaitDownload1,
        Step007 = PrepareMovie2,
        Step008 = PlayMovie2,
        Step009 = WaitMovie2,
        Step010 = ReleaseMovie2,
        Step011 = StartWaitDownload2,
        Step012 = WaitWaitDownload2,
        Step013 = SetupDownloadData,
        Step014 = ChangeTutorialScene,
        Step015 = PlayTalkEvent01,
        Step016 = WaitTalkEvent01,
        Step017 = StartInGame,
        Step018 = WaitInGame,
    }

    /// <summary>
    /// A skipped run goes from PlayTalkEvent02, 1, straight to StartNameEntry, 3. RetryNameEntry
    /// lasts one update and leads back to StartNameEntry.
    /// </summary>
    public enum eStep002
    {
        SetupDownloadData,
        PlayTalkEvent02,
        WaitTalkEvent02,
        StartNameEntry,
        RetryNameEntry,
        WaitNameEntry,
        __Count__,

        // The same steps by number.
        Step001 = SetupDownloadData,
        Step002 = PlayTalkEvent02,
        Step003 = WaitTalkEvent02,
        Step004 = StartNameEntry,
        Step005 = RetryNameEntry,
        Step006 = WaitNameEntry,
    }

    /// <summary>
    /// Moving on from ShowTips007, 5, gives the count of 6, and nextTutorialPhase then ends the
    /// tutorial.
    /// </summary>
    public enum eStep003
    {
        SetupDownloadData,
        PlayTalkEvent03,
        WaitTalkEvent03,
        StartWaitDownload,
        WaitWaitDownload,
        ShowTips007,
        __Count__,

        // The same steps by number.
        Step001 = SetupDownloadData,
        Step002 = PlayTalkEvent03,
        Step003 = WaitTalkEvent03,
        Step004 = StartWaitDownload,
        Step005 = WaitWaitDownload,
        Step006 = ShowTips007,
    }

    /// <summary>The sub-steps of the training battle; the battle's own script moves them.</summary>
    public enum eSubStep001
    {
        WaitStart,
        MissionStart,
        TalkEvent001,
        Tips001,
        SetMarker001,
        ShowTarget001,
        WaitMove001,
        TalkEvent002,
        AppearEnemies001,
        TalkEvent003,
        InGameEnd,
        /// <summary>
        /// Equals SubStepAfterInGame, 11: setting this sub-step moves to the next step. Adding a
        /// sub-step means changing that constant too.
        /// </summary>
        __Count__,

        // The same steps by number.
        Step001 = WaitStart,
        Step002 = MissionStart,
        Step003 = TalkEvent001,
        Step004 = Tips001,
        Step005 = SetMarker001,
        Step006 = ShowTarget001,
        Step007 = WaitMove001,
        Step008 = TalkEvent002,
        Step009 = AppearEnemies001,
        Step010 = TalkEvent003,
        Step011 = InGameEnd,
    }

    /// <summary>
    /// WaitDownload, 1, has no case in update_ArchiveSetup; the download screen's callback adds one
    /// to reach SetupDownloadData02, while a finished download jumps there directly.
    /// </summary>
    public enum eSubStepArchiveSetup
    {
        SetupDownloadData01,
        WaitDownload,
        SetupDownloadData02,
        SetupDownloadData03,
        SetupDownloadData04,
        SetupDownloadData05,
        __Count__,

        // The same steps by number.
        Step001 = SetupDownloadData01,
        Step002 = WaitDownload,
        Step003 = SetupDownloadData02,
        Step004 = SetupDownloadData03,
        Step005 = SetupDownloadData04,
        Step006 = SetupDownloadData05,
    }

    /// <summary>
    /// Starts at 1 so that value and name agree; __Count__ is therefore 9 for eight tips.
    /// </summary>
    public enum eTips
    {
        Tips_001 = 1,
        Tips_002,
        Tips_003,
        Tips_004,
        Tips_005,
        Tips_006,
        Tips_007,
        Tips_008,
        __Count__,
    }

    /// <summary>
    /// Each value needs a text under the same key in s_eventLogTexts, or sendEventLog returns
    /// false. __Count__ is just 1191 here, not the number of milestones.
    /// </summary>
    public enum eLog
    {
        Log_1010 = 1010,
        Log_1020 = 1020,
        Log_1030 = 1030,
        Log_1040 = 1040,
        Log_1050 = 1050,
        Log_1060 = 1060,
        Log_1070 = 1070,
        Log_1080 = 1080,
        Log_1090 = 1090,
        Log_1100 = 1100,
        Log_1110 = 1110,
        Log_1120 = 1120,
        Log_1130 = 1130,
        Log_1140 = 1140,
        Log_1150 = 1150,
        Log_1160 = 1160,
        Log_1170 = 1170,
        Log_1180 = 1180,
        Log_1190 = 1190,
        __Count__,
    }
}
