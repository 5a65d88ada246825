using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A quick click on a dialog over the result's rewards, where its OK button lies over a reward tile, lands on the dialog and
/// never on the tile behind it: the moment the dialog shows, while its buttons do not yet take input, and again while it
/// closes. Once it has gone, the tile takes the same click again.
/// </summary>
internal static class ResultClickUnderDialog
{
    /// <summary>Clicks where the dialog's OK covers a tile, as it shows; answers that spot for the later clicks.</summary>
    public static Vector2 ClickAsItShows(PlaytestGame game, InGameResultRewardUI panel, GeneralDialog dialog, string where)
    {
        var ok = dialog.uiController?.dialogSet?.m_buttonList.FirstOrDefault()?.Transform as RectTransform
            ?? game.Fail<RectTransform>($"{where}: the dialog has no OK button.");
        var spot = SpotOverATile(game, panel, ok, where);
        if (dialog.uiController?.isInteractable != false)
            game.Fail($"{where}: the dialog already takes input, so the click would not come during its opening.");
        PressAndCheck(game, spot, dialog.uiController!.SceneObject, $"{where}, as the dialog shows");
        return spot;
    }

    /// <summary>The same click while the dialog closes, and then, with the dialog gone, on the tile under it.</summary>
    public static void ClickAsItCloses(PlaytestGame game, InGameResultRewardUI panel, GeneralDialog dialog, Vector2 spot, string where)
    {
        var frame = dialog.uiController?.SceneObject ?? game.Fail<SceneObject>($"{where}: the dialog has no window.");
        game.WaitUntil(() => dialog.isRequestDead, $"{where}: the dialog to close", seconds: 5);
        if (dialog.isRequestDead && !frame.IsActiveInTree)
            game.Fail($"{where}: the dialog went at once, with no closing to click into.");
        PressAndCheck(game, spot, frame, $"{where}, as the dialog closes");

        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(dialog), $"{where}: the dialog to go", seconds: 10);
        game.RunFrames(2);
        var reached = Press(game, spot);
        if (reached == null || !panel.ShownTiles.Any(tile => reached.Transform.IsInside(tile.Transform)))
            game.Fail($"{where}: with the dialog gone, a click on the reward tile at {spot} reaches {Name(reached)}.");
    }

    private static void PressAndCheck(PlaytestGame game, Vector2 spot, SceneObject dialog, string where)
    {
        var reached = Press(game, spot);
        if (reached == null || !reached.Transform.IsInside(dialog.Transform))
            game.Fail($"{where}: a quick click at {spot} went past the dialog to {Name(reached)}.");
    }

    // The press and its release as two frames of the real pointer, and what the press came down on.
    private static SceneObject? Press(PlaytestGame game, Vector2 spot)
    {
        InputQueue.MovePointer(spot);
        InputQueue.SetButton(spot, isDown: true);
        game.WaitUntil(() => InputQueue.IsEmpty, "the press to be taken", seconds: 5);
        var reached = EventSystem.Pointer.PointerPress ?? EventSystem.Pointer.Hovered?.SceneObject;
        InputQueue.SetButton(spot, isDown: false);
        game.WaitUntil(() => InputQueue.IsEmpty && !EventSystem.IsHoldingPress, "the release to be taken", seconds: 5);
        game.RunFrames(1);
        return reached;
    }

    private static Vector2 SpotOverATile(PlaytestGame game, InGameResultRewardUI panel, RectTransform ok, string where)
    {
        var button = LayoutCheck.Bounds(ok);
        foreach (var tile in panel.ShownTiles)
        {
            var overlap = Rect.Intersection(button, LayoutCheck.Bounds((RectTransform)tile.Transform));
            if (overlap.Width > 0f && overlap.Height > 0f)
                return overlap.Center;
        }

        return game.Fail<Vector2>($"{where}: the dialog's OK at {button} lies over no reward tile.");
    }

    private static string Name(SceneObject? reached) => reached?.Transform.TreePath ?? "nothing";
}
