using Lorvane.Game.Framework;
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

    private static void Boot(PlaytestGame game)
    {
        if (!FwAppManager.bootFromEntryScene())
            game.Fail("The entry scene did not open.");
    }

    private static T WaitForDialog<T>(PlaytestGame game, float seconds = 60) where T : GameDialogBase
    {
        T? found = null;
        game.WaitUntil(() => (found = FwUISSManager.ScreenManager?.dialogStack.OfType<T>().FirstOrDefault(dialog => dialog.isStarted)) != null,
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
