using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A developer's first run on a data folder that holds nothing: every row of the menu is decided in turn, and each scene must
/// make or fetch what it needs and show it, or the menu must say in one line what to do first. A scene that shows "Waiting" for
/// as long as one watches, an error over it, or a viewer with nothing in it fails.
/// </summary>
internal static class FreshDeveloperScenario
{
    /// <summary>Game seconds in which a decided row shows its scene or the menu's word about it.</summary>
    private const float ComeUpSeconds = 120f;

    /// <summary>Game seconds that a scene is watched once it shows, as a developer looks at it.</summary>
    private const float WatchSeconds = 3f;

    // The title is the game itself, which other scenarios play; the viewers are walked by their own steps, which look at what they show.
    private static readonly string[] Skipped = ["UISS-Title"];

    [Scenario("developer-fresh", IsDeveloper = true, Description = "A developer on a fresh data folder decides every row of the menu: each scene shows what it is for or the menu says in one line what to do first, none waits forever, shows an error or stays empty.")]
    private static void FreshDeveloper(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        foreach (var row in DeveloperTopPage.MENU_ITEM_LIST.Where(item => !Skipped.Contains(item._name) && !item._isNeedGameData))
            Visit(game, row._name);

        ParticleViewerScenario.WalkFresh(game, DeveloperScenario.WaitForMenu(game));
        TalkViewerScenario.Walk(game, DeveloperScenario.WaitForMenu(game));
        TimeLineViewerScenario.Walk(game, DeveloperScenario.WaitForMenu(game));
        GachaViewerScenario.Walk(game, DeveloperScenario.WaitForMenu(game));
        DeveloperScenario.WaitForMenu(game);
    }

    private static void Visit(PlaytestGame game, string row)
    {
        var menu = DeveloperScenario.WaitForMenu(game);
        DeveloperScenario.Decide(game, menu, row);
        game.RunFrames(3);
        game.WaitUntil(() => hasAnswered(menu), $"{row} to show its scene or the menu to say why not", seconds: ComeUpSeconds);
        if (FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector)
        {
            ExpectOneLine(game, menu, row);
            return;
        }

        game.RunSeconds(WatchSeconds);
        game.Shot($"fresh-{row.ToLowerInvariant().Replace(' ', '-')}");
        var shown = ShownTexts.OnScreen();
        if (shown.Any(text => text.Contains("Waiting", StringComparison.Ordinal)))
            game.Fail($"{row} still shows \"Waiting\" after {WatchSeconds} s: {string.Join(" | ", shown)}.");
        if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is { } dialog)
            game.Fail($"{row} shows a dialog over its scene: {string.Join(" | ", ShownTexts.Of(dialog))}.");
        if (Scenes.FindAll<FwUIDebugLog>().Any(log => log.SceneObject.IsActiveInTree && (log._canvasGroup?.Alpha ?? 1f) > 0f && log._text?.Text.Length > 0))
            game.Fail($"{row} puts the error log over its scene.");

        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, $"Escape to lead from {row} back to the menu", seconds: 60);
    }

    /// <summary>The row has led to a scene that is up and not fading, or the menu has given its word and taken the keys back.</summary>
    private static bool hasAnswered(DeveloperMenuSceneController menu)
    {
        if (FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector)
            return menu.IsAlive() && menu.currentState == DeveloperMenuSceneController.State.UpdateDevMenu && menu.DeveloperPage?.currentState == FwDebugMenu.State.MenuSelect;
        return FwAppManager.Instance?.currentSceneDirector is { } director && director is not AppUISS_StandbySceneSceneDirector
            && ConnectingIndicator.ConnectingIndicatorCounter == 0;
    }

    private static void ExpectOneLine(PlaytestGame game, DeveloperMenuSceneController menu, string row)
    {
        var notice = menu._noticeText!;
        if (notice.Text.Length == 0 && row != "CheckPushToken")
            game.Fail($"Deciding {row} leaves the menu without a word.");
        // One sentence, wrapped in the notice's own box beside the buttons.
        if (notice.Text.Contains('\n', StringComparison.Ordinal) || notice.Text.Count(c => c == '.') > 1 || notice.PreferredHeight > notice.RectTransform.Rect.Height)
            game.Fail($"Deciding {row} says more than one line: \"{notice.Text}\".");
    }
}
