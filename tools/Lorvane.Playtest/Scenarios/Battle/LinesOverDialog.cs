using System.Globalization;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The battle's line box is drawn over every screen, dialogs included: a question asked over the battle must not have it standing on
/// any part of its panel.
/// </summary>
internal static class LinesOverDialog
{
    /// <summary>A picture this much of the screen's width is the dialog's backdrop, not its panel.</summary>
    private const float BackdropShare = 0.95f;

    public static void Check(PlaytestGame game, GameDialogBase dialog, string where)
    {
        if (Scenes.FindAll<TalkEventBattleWindowUI>().Find(box => box.IsRunning && box.SceneObject.IsActiveInTree) is not { } lines
            || lines._canvas is { Alpha: < 0.01f } || lines.Transform is not RectTransform linesRect || ScreenBox(linesRect) is not { } box
            || PanelOf(dialog) is not { } panel || !box.Overlaps(panel))
            return;
        game.Fail(string.Create(CultureInfo.InvariantCulture,
            $"{where}: the battle's line box stands at {box} over the question's panel at {panel}: \"{string.Join(" / ", ShownTexts.Of(dialog))}\""));
    }

    /// <summary>What the dialog draws, its backdrop left out.</summary>
    private static Rect? PanelOf(GameDialogBase dialog)
    {
        Rect? panel = null;
        foreach (var view in dialog.screenUIControllerList.Where(view => view.IsAlive() && view.SceneObject.IsActiveInTree))
        {
            foreach (var image in view.SceneObject.GetComponentsInChildren<Image>())
            {
                if (!image.SceneObject.IsActiveInTree || ScreenBox(image.RectTransform) is not { } drawn || drawn.Width >= Display.Width * BackdropShare)
                    continue;
                panel = panel is { } sofar ? Rect.FromMinMax(Vector2.Min(sofar.Min, drawn.Min), Vector2.Max(sofar.Max, drawn.Max)) : drawn;
            }
        }

        return panel;
    }

    /// <summary>A rect as it lies on the screen, in pixels; none where it is drawn at no size.</summary>
    private static Rect? ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = rect.Canvas?.EventCamera;
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var corner in corners)
        {
            Vector2 point = camera is null ? (Vector2)corner : camera.WorldToScreen(corner);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return max.X - min.X < 1f || max.Y - min.Y < 1f ? null : Rect.FromMinMax(min, max);
    }
}
