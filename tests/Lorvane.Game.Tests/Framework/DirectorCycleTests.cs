/*
 * Drives FwAppManager through its cycle of scene directors, with a release and the other managers
 * set up beforehand. The constructor prepares everything but FwAppManager; each test adds that
 * itself, which begins the boot, and then runs frames until a given director type and state are
 * reached. From there a test sends a message, asks for a reboot or ends the director, and checks
 * the successor, the log and what is left of the old state. Most waits name the type and the state
 * together, since a director is already current before it reaches Update.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Tests.Assets;
using static Lorvane.Game.Framework.FwSceneDirectorDef;
using AppState = Lorvane.Game.Framework.FwAppManager.AppState;

namespace Lorvane.Game.Tests.Framework;

public sealed class DirectorCycleTests : AssetFixture
{
    private readonly List<FwSceneDirectorStateMessage.State> _states = [];

    /// <summary>
    /// The listener has to be attached before FwAppManager is added, or the first director's
    /// messages would be missing from _states.
    /// </summary>
    public DirectorCycleTests()
    {
        WriteRelease();
        AddManager<FwResourceLoader>();
        AddManager<FwMasterDataManager>();
        AddManager<Lorvane.Game.Presentation.FwAudioManager>();
        AddManager<FwSceneLoader>();
        AddManager<FwSceneControllerManager>();
        var directorObject = new SceneObject("SceneDirector") { Tag = FwAppManager.SCENE_DIRECTOR_TAG };
        directorObject.Transform.SetParent(App.Transform);
        FwMessagingSystemManager.attachListener<FwSceneDirectorStateMessage>(message =>
        {
            _states.Add(((FwSceneDirectorStateMessage)message).getState());
            return true;
        });
    }

    private FwAppManager Manager => FwAppManager.Instance;

    /// <summary>
    /// Falls back to -1 while there is no current director, so the conditions given to RunUntil can
    /// be evaluated before the first one exists.
    /// </summary>
    private int DirectorType => Manager.currentSceneDirector?.getSceneDirectorType() ?? -1;

    [Fact]
    public void Boot_builds_the_title_and_the_cycle_walks_its_states_in_order()
    {
        AddManager<FwAppManager>();
        RunUntil(() => Manager.isScriptReady());
        Assert.Equal(AppState.SceneDirectorBuild, Manager.currentState);

        // The title ends at once, with nothing on screen, and the download step waits for its scene.
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);
        // Five messages belong to the title, from its creation to the end of its fade-in. The
        // other three belong to the Standby director, whose fade-in has not started while it
        // waits. The comparison covers order and count, so a message sent twice fails too.
        Assert.Equal(
            [
                FwSceneDirectorStateMessage.State.CreatedDirector, FwSceneDirectorStateMessage.State.FadeOutStarted,
                FwSceneDirectorStateMessage.State.FadeOutEnded, FwSceneDirectorStateMessage.State.FadeInStarted,
                FwSceneDirectorStateMessage.State.FadeInEnded, FwSceneDirectorStateMessage.State.CreatedDirector,
                FwSceneDirectorStateMessage.State.FadeOutStarted, FwSceneDirectorStateMessage.State.FadeOutEnded,
            ],
            _states);
        Assert.Contains(Log, entry => entry.Message.Contains("Signature"));
    }

    [Fact]
    public void One_turn_of_the_cycle_takes_at_least_sixteen_frames()
    {
        AddManager<FwAppManager>();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Title && Manager.currentState == AppState.Update);
        // Counted from Update to Update, so the span holds the title's end, the change and the
        // build of its successor. Only the lower bound is checked; a slower turn passes.
        var start = Clock.FrameCount;
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);
        Assert.True(Clock.FrameCount - start >= 16, $"{Clock.FrameCount - start} frames");
    }

    [Fact]
    public void The_download_step_leads_home_and_back_to_the_title_runs_a_reboot_cleanup()
    {
        AddManager<FwAppManager>();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);

        // Stands in for the download step being done: on this message the Standby director ends
        // and Home follows.
        FwMessage2Base.create<StandbyEventMessage.SetInfoNextDirector>().send();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Home && Manager.currentState == AppState.Update);
        var home = (AppUISS_HomeSceneSceneDirector)Manager.currentSceneDirector!;
        Assert.Equal(AppUISS_HomeSceneDirectorInitParam.eOpenScreen.HomeTop, home.homeSceneInitData!.openScreen);
        Assert.Equal((int)AppSceneDirectorType.UISS_Standby, home.getInitParam()!.getPrevSceneDirectorType());
        // Checked before the way back, so the cleanup found further down can only come from the
        // return to the title.
        Assert.DoesNotContain(Log, entry => entry.Message.Contains("Reboot cleanup"));

        FwMessage2Base.create<HomeEventMessage.SetInfoTitle>().send();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Title);
        Assert.Contains(Log, entry => entry.Message.Contains("Reboot cleanup: Reboot"));
        // The reboot type is None again once the title is current, so the request is spent and
        // does not carry over into the next change.
        Assert.Equal(FwAppManager.eRebootType.None, Manager.rebootType);
    }

    [Fact]
    public void A_requested_reboot_returns_to_the_start_director_and_keeps_its_cache_clear()
    {
        AddManager<FwAppManager>();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);

        Manager.requestRebootApp(isCacheClear: true);
        // The request is recorded at once, before another frame runs.
        Assert.Equal(FwAppManager.eRebootType.RebootAndCacheClear, Manager.rebootType);
        RunUntil(() => Manager.currentState == AppState.SceneDirectorBuild && DirectorType == (int)AppSceneDirectorType.UISS_Title);

        // The title's own parameters would ask for a plain reboot; the cache clear asked for must not be lost to it.
        Assert.Contains(Log, entry => entry.Message.Contains("Reboot cleanup: RebootAndCacheClear"));
        Assert.Equal(FwAppManager.eRebootType.None, Manager.rebootType);
    }

    /// <summary>
    /// Both states lie on the way from Standby to Home, when the successor has already been named;
    /// the reboot has to take its place.
    /// </summary>
    [Theory]
    [InlineData(AppState.TransitionIn)]
    [InlineData(AppState.Cleanup)]
    public void A_reboot_asked_for_on_the_way_to_a_successor_builds_the_start_director_instead(AppState askedIn)
    {
        AddManager<FwAppManager>();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);
        FwMessage2Base.create<StandbyEventMessage.SetInfoNextDirector>().send();
        RunUntil(() => Manager.currentState == askedIn);

        Manager.requestRebootApp(isCacheClear: false);
        // The request is made outside Update, so the next Update reached belongs to the newly
        // built director and not to Standby.
        RunUntil(() => Manager.currentState == AppState.Update && Manager.currentSceneDirector != null);

        Assert.Equal((int)AppSceneDirectorType.UISS_Title, DirectorType);
        Assert.Contains(Log, entry => entry.Message.Contains("Reboot cleanup: Reboot"));
    }

    [Fact]
    public void A_reboot_asked_for_during_boot_quits_the_game()
    {
        AddManager<FwAppManager>();
        // No frame has run since the manager was added, so the request falls into the boot, where
        // it ends in a quit and not in a new start.
        Manager.requestRebootApp(isCacheClear: false);
        RunFrames(3);

        Assert.True(Host.Current.IsQuitRequested);
        Assert.Contains(Log, entry => entry.Message.Contains("EmergencyCleanup!!"));
    }

    [Fact]
    public void Pauses_left_by_a_scene_are_all_gone_when_the_next_director_is_built()
    {
        AddManager<FwAppManager>();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);
        // Set before the pauses, so that the check at the end can tell lifting them from resetting
        // the clock: 0.5 must come back, not 1 and not the 0.25 or 0 of a pause.
        FwGameTime.setTimeScale(0.5f);
        FwGameTime.pauseGame([FwScriptDef.ScriptKind.UI], 0.25f);
        FwGameTime.pauseGame([FwScriptDef.ScriptKind.Model], 0);
        // Raises a count that nothing in this test lowers again; the change of director has to
        // bring it back to 0.
        Manager.addCountSleepTimeoutDisable();

        FwMessage2Base.create<StandbyEventMessage.SetInfoNextDirector>().send();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Home);

        Assert.False(FwGameTime.isPause());
        Assert.Equal(0.5f, Clock.TimeScale);
        Assert.Equal(0, Manager.countSleepTimeoutDisable);
    }

    [Fact]
    public void Ending_a_director_names_its_successor_and_stops_its_updates()
    {
        AddManager<FwAppManager>();
        RunUntil(() => DirectorType == (int)AppSceneDirectorType.UISS_Standby && Manager.currentState == AppState.Update);
        var standby = Manager.currentSceneDirector!;

        var next = new FwSceneDirectorInitParam((int)AppSceneDirectorType.UISS_Home);
        // Home is named as the successor but carries a transfer to the title, and it is the title
        // that gets built.
        next.setTransferSceneDirector(new AppUISS_TitleSceneDirectorInitParam(AppUISS_TitleSceneDirectorInitParam.ePhase.Title));
        next.setSceneFade(FwSysDef.SceneFade.White);
        standby.endSceneDirector(next);
        // endSceneDirector writes the ending director's type into the parameters at once, without
        // waiting for a frame.
        Assert.Equal((int)AppSceneDirectorType.UISS_Standby, next.getPrevSceneDirectorType());

        RunUntil(() => Manager.currentState == AppState.TransitionIn);
        // The fade set on the Home parameters was White, yet on this way to the title the manager
        // reports Loading.
        Assert.Equal(FwSysDef.SceneFade.Loading, Manager.getTransitionSceneFade());
        RunUntil(() => Manager.currentState == AppState.Update);
        var title = Manager.currentSceneDirector!;
        Assert.IsType<AppUISS_TitleSceneSceneDirector>(title);
        // The title's own parameters name Standby, the director that ended, and not the Home that
        // was named in between.
        Assert.Equal((int)AppSceneDirectorType.UISS_Standby, title.getInitParam()!.getPrevSceneDirectorType());
    }
}
