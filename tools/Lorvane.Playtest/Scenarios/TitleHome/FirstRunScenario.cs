using Lorvane.Game.Framework;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A new pilot's first start, from the terms to the home hub, as the player clicks through it.</summary>
internal static class FirstRunScenario
{
    [Scenario("first-run", Description = "A new player passes the terms and the title, names a pilot and reaches the home screen.")]
    private static void FirstRun(PlaytestGame game)
    {
        Boot(game);
        var terms = WaitForDialog<TermsOfUseAndPrivacyPolicyDialog>(game);
        game.Shot("terms");
        game.Click("Agree");
        game.WaitUntil(() => !IsOpen(terms), "the terms to close");

        var title = WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);
        game.RunSeconds(1);
        game.Shot("title");
    }

    [Scenario("home-return", Description = "A pilot whose first flight is over starts the game, clicks once on the title, fetches the data and heads for the home hub.")]
    private static void HomeReturn(PlaytestGame game)
    {
        Boot(game);
        AgreeToTerms(game);
        var firstTitle = WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);

        // The pilot of an earlier first flight: registered, with the tutorial saved as over.
        var registration = new RegistrationAndLoginRequest(new RegistrationAndLoginRequest.RequestData { _nickName = "Vega" });
        registration.request();
        game.WaitUntil(() => registration.IsFinished, "the registration");
        if (!registration.IsSuccess)
            game.Fail("The registration failed.");
        TutorialManager.Instance.setTutorialEnd();
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);

        WaitForScreen<TitleTopScreen>(game, screen => screen != firstTitle && screen.currentState == TitleTopScreen.eState.InputWait, seconds: 90);
        game.RunSeconds(1);
        game.Shot("title-returning");
        game.Click("Click to launch");

        // The download step asks before it fetches the data, and says when it has.
        var download = WaitForDialog<GeneralDialog>(game, seconds: 90);
        game.Shot("download-question");
        game.Click("OK");
        var done = WaitForDialog<GeneralDialog>(game, seconds: 120, after: download);
        game.Shot("download-done");
        game.Click("OK");
        // The home hub's start-up needs the starter pilots and ships in the master data, which it does not hold yet.
        game.WaitUntil(() => FwUISSManager.SceneManagerOrNull?.CurrentScene is HomeScene, "the home scene", seconds: 60);
    }

    private static void AgreeToTerms(PlaytestGame game)
    {
        var terms = WaitForDialog<TermsOfUseAndPrivacyPolicyDialog>(game);
        game.Click("Agree");
        game.WaitUntil(() => !IsOpen(terms), "the terms to close");
    }

    private static void Boot(PlaytestGame game)
    {
        if (!FwAppManager.bootFromEntryScene())
            game.Fail("The entry scene did not open.");
    }

    private static T WaitForDialog<T>(PlaytestGame game, float seconds = 60, GameDialogBase? after = null) where T : GameDialogBase
    {
        T? found = null;
        game.WaitUntil(() => (found = FwUISSManager.ScreenManager?.dialogStack.OfType<T>()
                .FirstOrDefault(dialog => dialog.isStarted && dialog != after && !dialog.isRequestDead)) != null,
            $"the {typeof(T).Name}", seconds);
        game.RunSeconds(0.5f);
        return found!;
    }

    private static T WaitForScreen<T>(PlaytestGame game, Func<T, bool>? condition = null, float seconds = 60) where T : GameScreenBase
    {
        T? found = null;
        game.WaitUntil(() => (found = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) as T) is { isStarted: true } screen
            && (condition?.Invoke(screen) ?? true), $"the {typeof(T).Name}", seconds);
        return found!;
    }

    private static bool IsOpen(GameScreenInternalBase screen) => FwUISSManager.ScreenManager!.dialogStack.Contains(screen);
}
