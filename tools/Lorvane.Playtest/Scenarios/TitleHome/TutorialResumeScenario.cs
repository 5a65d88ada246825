using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>A new pilot quits the game in each phase of the tutorial and starts it again: only the phase is kept.</summary>
internal static class TutorialResumeScenario
{
    [Scenario("tutorial-resume", Description = "A new player quits in the first flight, at the name entry and in the welcome, and each start goes on from the phase it was in.")]
    private static void TutorialResume(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        var title = OpenTitle(game);
        Launch(game);
        var notice = WaitForDialog<GeneralDialog>(game);
        game.Click("OK");
        game.WaitUntil(() => notice.isRequestDead || !FwUISSManager.ScreenManager!.dialogStack.Contains(notice), "the notice to close");
        FirstRunScenario.WatchTheOpening(game);
        FirstRunScenario.ReadTheFirstStory(game);

        // Quit in mid-flight: the first phase was never finished, so the next start plays it again from the first movie.
        var pilot = new FirstFlightPilot(game);
        pilot.FlyLesson(() => pilot.Script is { CurrentStep: >= 5 });
        game.Shot("resume-quit-in-flight");
        title = Restart(game, title);
        if (tutorial.phase != TutorialManager.ePhase.Phase001 || tutorial.isStarted)
            game.Fail($"After quitting in the first flight the tutorial stands in {tutorial.phase}, started: {tutorial.isStarted}.");
        Launch(game);
        FirstRunScenario.WatchTheOpening(game);
        FirstRunScenario.ReadTheFirstStory(game);
        FirstRunScenario.FlyTheFirstFlight(game, fightShot: "resume-first-fight");

        // Quit straight after the result: the flight is saved as flown, so the next start goes on to the debrief, with no movie
        // and no first story again.
        title = Restart(game, title);
        Launch(game);
        game.WaitUntil(() =>
        {
            if (tutorial.phase == TutorialManager.ePhase.Phase001 && tutorial.isStarted)
                game.Fail($"After the first flight's result the next start went back to the opening ({tutorial.step}).");
            return tutorial.phase == TutorialManager.ePhase.Phase002 && tutorial.isStarted && tutorial.step >= (int)TutorialManager.eStep002.WaitTalkEvent02;
        }, "the debrief to resume", seconds: 120);
        game.Shot("resume-after-result");

        // Quit at the name entry: the next start comes back to the debrief and the name.
        StoryReader.ReadUntil(game, () => tutorial.step >= (int)TutorialManager.eStep002.StartNameEntry, "the name entry", "resume-debrief");
        WaitForDialog<NickNameInputDialog>(game, seconds: 60);
        game.Shot("resume-quit-at-name");
        title = Restart(game, title);
        Launch(game);
        game.WaitUntil(() => tutorial.phase == TutorialManager.ePhase.Phase002 && tutorial.isStarted, "the name entry's phase to resume", seconds: 120);
        FirstRunScenario.NameThePilot(game, "Lyra");

        // Quit in the welcome: the pilot is registered, so the next start logs in and goes on with it.
        game.WaitUntil(() => tutorial.step >= (int)TutorialManager.eStep003.PlayTalkEvent03, "the welcome", seconds: 120);
        game.RunSeconds(2);
        title = Restart(game, title);
        Launch(game);
        game.WaitUntil(() => tutorial.phase == TutorialManager.ePhase.Phase003 && tutorial.isStarted, "the welcome's phase to resume", seconds: 120);
        FirstRunScenario.ReadTheWelcome(game);
        FirstRunScenario.ArriveHome(game);
    }

    private static TutorialManager tutorial => TutorialManager.Instance;

    private static TitleTopScreen OpenTitle(PlaytestGame game, TitleTopScreen? before = null)
    {
        if (before == null)
            FirstRunScenario.AgreeToTerms(game);
        var title = WaitForScreen<TitleTopScreen>(game, screen => screen != before && screen.currentState == TitleTopScreen.eState.InputWait, seconds: 120);
        game.RunSeconds(1);
        return title;
    }

    // The title's start takes clicks once its opening has played and nothing lies over it.
    private static void Launch(PlaytestGame game)
    {
        game.WaitUntil(() => ClickTargets.Find("Click to launch") is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner,
            "the title to take a click", seconds: 60);
        game.Click("Click to launch");
    }

    /// <summary>The game closes and opens again on the same data, as a reboot does.</summary>
    private static TitleTopScreen Restart(PlaytestGame game, TitleTopScreen before)
    {
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        var title = OpenTitle(game, before);
        if (InGameManager.Instance != null)
            game.Fail("The battle outlived the restart.");
        return title;
    }
}
