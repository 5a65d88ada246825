using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A dialog over the result's rewards dims them and leaves them drawn: the tiles under it stay in place and in view.</summary>
internal static class ResultUnderDialog
{
    public static void Check(PlaytestGame game, InGameResult result, string where)
    {
        var saved = ResultPicture.Take(game);
        game.Shot("quest-result-rewards-under-dialog");
        var faded = result.ResultUI!.Reward.ShownTiles.Where(tile => !tile.SceneObject.IsActiveInTree || ShownAlpha(tile.Transform) < 1f).ToList();
        if (faded.Count > 0)
            game.Fail($"{where}: under the picture's dialog {faded.Count} of the reward tiles are hidden or faded.");
        game.Click("OK");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(saved), $"{where}: the picture's dialog to close");
        game.WaitUntil(() => ClickTargets.Find("picture") != null, $"{where}: the result's buttons to come back", seconds: 5);
    }

    /// <summary>The fade that the groups above a rect give it.</summary>
    private static float ShownAlpha(Transform? rect)
    {
        var alpha = 1f;
        for (; rect != null; rect = rect.Parent)
        {
            if (rect.SceneObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        }

        return alpha;
    }
}
