/*
 * Moves the tutorial manager through phases, steps and sub steps and checks where it ends up and
 * what it writes to the player and system configuration. A step change that reaches the end of a
 * phase moves the phase on and saves it, a sub step can end its step in the same way, and a reboot
 * reads the saved phase back. Both configurations are shared singletons, so the constructor resets
 * them before it adds the manager.
 */
using Lorvane.Game.Screens;
using static Lorvane.Game.Screens.TutorialManager;

namespace Lorvane.Game.Tests.Screens.Common;

public sealed class TutorialManagerTests : GameFixture
{
    private readonly TutorialManager _tutorial;

    public TutorialManagerTests()
    {
        PlayerConfigDataManager.Instance.resetConfigData();
        SystemConfigDataManager.Instance.resetConfigData();
        _tutorial = AddManager<TutorialManager>();
    }

    [Fact]
    public void Only_a_step_checked_against_the_end_and_exactly_the_step_count_moves_to_the_next_phase_and_saves_it()
    {
        // The step already equals the count here, but with checkEnd false the manager just stores
        // it and the phase stays.
        _tutorial.setTutorialStep((int)eStep001.__Count__, checkEnd: false);
        Assert.Equal(ePhase.Phase001, _tutorial.phase);

        _tutorial.setTutorialStep((int)eStep001.WaitInGame, checkEnd: false);
        // One step past WaitInGame reaches the count with the end check on, so the phase changes
        // and the step starts again at 0.
        _tutorial.nextTutorialStep(1);
        Assert.Equal((ePhase.Phase002, 0), (_tutorial.phase, _tutorial.step));
        Assert.Equal(1, PlayerConfigDataManager.Instance.ConfigData._tutorialPhase);
    }

    [Fact]
    public void The_battles_last_sub_step_ends_the_first_phase()
    {
        _tutorial.setTutorialStep((int)eStep001.WaitInGame, checkEnd: false);
        _tutorial.setTutorialSubStep((int)eSubStep001.InGameEnd);
        Assert.True(_tutorial.checkStep(eSubStep001.InGameEnd));

        // Going past the last sub step also finishes WaitInGame, the last step of the phase, so
        // this one call carries through to Phase002.
        _tutorial.nextTutorialSubStep(1);
        Assert.Equal(ePhase.Phase002, _tutorial.phase);
    }

    [Fact]
    public void The_end_saves_phase_three_and_the_device_flag_and_reports_only_a_first_completion()
    {
        _tutorial.setTutorialPhase(ePhase.Phase003);
        _tutorial.setTutorialStep((int)eStep003.ShowTips007, checkEnd: false);
        _tutorial.nextTutorialStep(1);

        Assert.True(_tutorial.isTutorialEnd());
        // 3 is saved after the last phase, as 1 is after the first.
        Assert.Equal(3, PlayerConfigDataManager.Instance.ConfigData._tutorialPhase);
        Assert.True(SystemConfigDataManager.Instance.ConfigData._isTutorialPlay);
        // The same id is sent by a fresh manager, as the last test shows; here it is refused
        // because the completion has already happened.
        Assert.False(_tutorial.sendEventLog((int)eLog.Log_1010));
    }

    [Fact]
    public void A_reboot_forgets_the_run_but_keeps_the_saved_phase()
    {
        _tutorial.startTutorial(skip: false);
        _tutorial.setTutorialStep((int)eStep001.SetupDownloadData, checkEnd: false);
        _tutorial.isWaitChangeScene = true;
        // The saved phase is set by hand to differ from the running one, so Phase002 after the
        // cleanup can only come from the configuration.
        PlayerConfigDataManager.Instance.ConfigData._tutorialPhase = (int)ePhase.Phase002;

        _tutorial.rebootCleanup();

        Assert.False(_tutorial.isStarted || _tutorial.isWaitChangeScene);
        Assert.Equal((ePhase.Phase002, 0), (_tutorial.phase, _tutorial.step));
    }

    [Theory]
    [InlineData(1010, true)]
    [InlineData(1015, false)]
    [InlineData(1191, false)]
    public void Only_the_listed_milestones_are_reported(int logId, bool isSent) => Assert.Equal(isSent, _tutorial.sendEventLog(logId));
}
