using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// What befell a ship ("Picked up a cube!") comes out beside its panel and never over the squad's panels: sliding in from under
/// its own panel, its words first showed over the panels' column.
/// </summary>
internal static class AllyLogWatch
{
    /// <summary>
    /// Checks, after each frame until the returned watch is taken off, that no ally's line is drawn over a panel; the first line
    /// is pictured once it has slid in whole.
    /// </summary>
    public static Action Watch(PlaytestGame game, string shot)
    {
        bool pictured = false;
        void check()
        {
            var panels = Scenes.FindAll<InGameUIPlayerSub>().Where(panel => panel.SceneObject.IsActiveInTree).ToList();
            foreach (var log in panels.Select(panel => panel._log).OfType<InGameUILog>().Where(log => log.SceneObject.IsActiveInTree))
            {
                if (log._messageText?.SceneObject.GetComponent<TextGraphic>() is not { } text || text.Text.Trim().Length == 0)
                    continue;
                if (log.SceneObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
                    continue;
                var ink = LayoutCheck.Ink(text);
                var drawn = LayoutCheck.Drawn(text, ink);
                if (drawn.Width <= 0 || drawn.Height <= 0)
                    continue;
                // The line is whole once its mask no longer cuts it, which is after it has faded in: pictured at full alpha, it was
                // still sliding and its mask cut the last word.
                if (!pictured && log.SceneObject.GetComponent<CanvasGroup>() is { Alpha: >= 1f } && drawn.Width >= ink.Width - 0.5f)
                {
                    pictured = true;
                    game.Shot(shot);
                }

                if (panels.Find(panel => LayoutCheck.Cover(drawn, LayoutCheck.Bounds((RectTransform)panel.Transform))) is { } under)
                {
                    game.Fail(string.Create(
                        CultureInfo.InvariantCulture, $"\"{text.Text}\" is drawn at ({drawn.X:0}, {drawn.Y:0}, {drawn.Width:0} x {drawn.Height:0}) over the squad panel {under.Name}."));
                }
            }
        }

        game.AfterEachFrame.Add(check);
        return check;
    }
}
