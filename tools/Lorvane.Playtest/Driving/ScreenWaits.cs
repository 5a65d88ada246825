using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>Waits for the game's own screens and dialogs to come to the front, as a player waits to see them.</summary>
internal static class ScreenWaits
{
    /// <summary>The first started dialog of the kind, other than <paramref name="after"/>, once its opening has played.</summary>
    internal static T WaitForDialog<T>(PlaytestGame game, float seconds = 60, GameDialogBase? after = null) where T : GameDialogBase
    {
        T? found = null;
        game.WaitUntil(() => (found = FwUISSManager.ScreenManager?.dialogStack.OfType<T>()
                .FirstOrDefault(dialog => dialog.isStarted && dialog != after && !dialog.isRequestDead)) != null,
            $"the {typeof(T).Name}", seconds);
        game.RunSeconds(0.5f);
        return found!;
    }

    /// <summary>The front UI screen, once it is of the kind, started, and meets the condition.</summary>
    internal static T WaitForScreen<T>(PlaytestGame game, Func<T, bool>? condition = null, float seconds = 60) where T : GameScreenBase
    {
        T? found = null;
        game.WaitUntil(() => (found = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) as T) is { isStarted: true } screen
            && (condition?.Invoke(screen) ?? true), $"the {typeof(T).Name}", seconds);
        return found!;
    }

    /// <summary>
    /// The home screen, once what comes first on arrival is out of the way and its own notices have run: the home movies play
    /// through, and the notice page that follows them is closed.
    /// </summary>
    internal static Lorvane.Game.Screens.TitleHome.HomeScreen WaitForHome(PlaytestGame game, float seconds = 120)
    {
        Lorvane.Game.Screens.TitleHome.HomeScreen? home = null;
        game.WaitUntil(() =>
        {
            var manager = FwUISSManager.ScreenManager;
            if (manager?.dialogStack.OfType<Lorvane.Game.Screens.WebViewDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is { } notices)
            {
                game.ClickWhenShown("Close");
                game.WaitUntil(() => notices.isRequestDead || !manager.dialogStack.Contains(notices), "the notices to close");
                return false;
            }

            home = manager?.getForwardScreen(LayerManager.eLayerType.UI) as Lorvane.Game.Screens.TitleHome.HomeScreen;
            return home is { isStarted: true, currentState: Lorvane.Game.Screens.TitleHome.HomeScreen.eState.Stay }
                && manager?.dialogStack.Any(dialog => !dialog.isRequestDead) == false;
        }, "the home hub", seconds);
        return home!;
    }
}
