using Lorvane.Game.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A story scene launched from a stage window, met as a returning pilot might: its first line is watched, then the rest is
/// skipped with the scene's own menu.
/// </summary>
internal static class StoryPass
{
    /// <summary>How long a scene may take to be tapped through.</summary>
    private const float SceneSeconds = 240;

    public static void WatchThenSkip(PlaytestGame game, string shot)
    {
        var manager = Scenes.Find<TalkEventManager>() ?? game.Fail<TalkEventManager>("The stage window has no story player.");
        game.WaitUntil(() => !manager.isEnd(), "the story to start", seconds: 60);
        Console.WriteLine($"The story plays scene {TalkEventDataAccessor.getTalkEventLabel(TalkEventManager.talkEventId)}.");
        game.WaitUntil(() => manager.isEnd() || Scenes.FindAll<TalkEventWindowUI>().Any(window => window.currentState == TalkEventWindowUI.State.PlayWait), "the scene's first line", seconds: SceneSeconds);
        game.RunSeconds(0.5f);
        game.Shot(shot);
        if (!manager.isEnd())
        {
            game.WaitUntil(() => manager.isEnd() || Scenes.FindAll<TalkEventMenuButtonUI>().Any(isShownSkip), "the skip button", seconds: 30);
            if (!manager.isEnd())
            {
                game.Click("Skip");
                game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.System) is { isStarted: true }, "the skip question");
                game.RunSeconds(0.4f);
                game.Click("Yes");
            }
        }

        game.WaitUntil(manager.isEnd, "the scene to end", seconds: SceneSeconds);
    }

    private static bool isShownSkip(TalkEventMenuButtonUI button) =>
        button.menuType == TalkEventMenuButtonUI.MenuType.Skip && button.currentState == TalkEventMenuButtonUI.State.Stay;
}
