using System.Globalization;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// An icon's figures stand inside its frame and off its pilot: a count or a level drawn over the frame's line reads as cut, as
/// "123K" and "Lv 45" did on their icons' edges, and a level badge grown for a small icon in a row sat on the pilot's face.
/// </summary>
internal static class IconEdges
{
    // The frame's bright line runs up to seven in from the icon's edge, its dark outline to nine: a figure's ends stand a unit clear of
    // both, and its line's foot, which lies below its digits, may reach into the outline.
    private const float SideLine = 10f;
    private const float FootLine = 4f;

    // A small icon's pilot stands on the picture's foot, its face low in the picture: the badge may touch the feet, no more.
    private const float MostPictureUnderLevel = 0.1f;

    /// <summary>Fails where a small pilot icon's level badge, grown or not, lies over more than the foot of its picture.</summary>
    public static void LevelsOffPilots(PlaytestGame game, string where)
    {
        foreach (var icon in Scenes.FindAll<CharaIconSet>().Where(icon => icon.SceneObject.IsActiveInTree))
        {
            if (icon._levelRoot is not { IsActiveInTree: true } level || icon.charaImage?.RectTransform is not { } picture)
                continue;
            var (p, l) = (LayoutCheck.Bounds(picture), LayoutCheck.Bounds((RectTransform)level.Transform));
            var covered = Math.Max(0f, Math.Min(p.Y + p.Height, l.Y + l.Height) - Math.Max(p.Y, l.Y)) / Math.Max(1f, p.Height);
            if (covered > MostPictureUnderLevel && LayoutCheck.Cover(p, l))
                game.Fail(string.Create(CultureInfo.InvariantCulture, $"In {where} the level badge of {icon.Name} lies over {covered:P0} of its pilot's picture."));
        }
    }

    public static void FiguresInsideFrames(PlaytestGame game, string where)
    {
        foreach (var icon in Scenes.FindAll<BaseIconSet>().Where(icon => icon.SceneObject.IsActiveInTree))
        {
            if (icon.Transform is not RectTransform frame)
                continue;
            if (icon is ItemIconSet { _itemNum: { } count } && count.SceneObject.IsActiveInTree)
                inside(game, where, count, frame);
            if (icon is BaseCharaIconSet { _levelText: { } level } && level.SceneObject.IsActiveInTree)
                inside(game, where, level, frame);
        }
    }

    private static void inside(PlaytestGame game, string where, FwTextUIBase figure, RectTransform frame)
    {
        if (figure.SceneObject.GetComponent<TextGraphic>() is not { } text || text.Text.Trim().Length == 0)
            return;
        var (ink, outer) = (LayoutCheck.Ink(text), LayoutCheck.Bounds(frame));
        var scale = outer.Width / Math.Max(1f, frame.Rect.Width);
        var (side, foot) = (SideLine * scale, FootLine * scale);
        if (ink.X < outer.X + side || ink.X + ink.Width > outer.X + outer.Width - side || ink.Y < outer.Y + foot || ink.Y + ink.Height > outer.Y + outer.Height - side)
        {
            game.Fail(string.Create(
                CultureInfo.InvariantCulture,
                $"In {where} \"{text.Text}\" ({ink.X:0}, {ink.Y:0}, {ink.Width:0} x {ink.Height:0}) stands on the frame of {frame.Name} ({outer.X:0}, {outer.Y:0}, {outer.Width:0} x {outer.Height:0})."));
        }
    }
}
