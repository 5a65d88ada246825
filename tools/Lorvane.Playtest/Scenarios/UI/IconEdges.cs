using System.Globalization;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// An icon's figures stand inside its frame and off its pilot: a count or a level drawn over the frame's line reads as cut, as
/// "123K" and "Lv 45" did on their icons' edges, a count's last digit ran into the slant of the frame's cut lower corner, and a
/// level badge grown for a small icon in a row sat on the pilot's face.
/// </summary>
internal static class IconEdges
{
    // The frame's bright line runs up to seven in from the icon's edge, its dark outline to nine: a figure's ends stand a unit clear of
    // both, and its line's foot, which lies below its digits, may reach into the outline.
    private const float SideLine = 10f;
    private const float FootLine = 4f;

    // The frame's corners are cut on a slant whose middle meets the side and foot lines 24 from the corner, where those run 4 in:
    // along the slant, x + y from the corner is 28 on its middle, and its dark outline reaches 5 across beyond that. A figure's
    // digits stand a unit clear of the outline, so their nearest point to a corner lies at least this far from it, counted as x + y.
    private static readonly float CornerCut = 28f + ((5f + 1f) * MathF.Sqrt(2f));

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
                inside(game, where, count, frame, offCorners: true);
            if (icon is BaseCharaIconSet { _levelText: { } level } && level.SceneObject.IsActiveInTree)
                inside(game, where, level, frame, offCorners: false);
        }
    }

    /// <summary>A count keeps off the corners' cut as well as the lines; a level badge stands on a plate of its own there.</summary>
    private static void inside(PlaytestGame game, string where, FwTextUIBase figure, RectTransform frame, bool offCorners)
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

        if (!offCorners)
            return;
        if (text.IsTruncated || text.LineCount != 1)
            game.Fail($"In {where} the count \"{text.Text}\" of {frame.Name} does not fit its line: the player reads part of it.");
        offCorner(game, where, text, frame, outer, scale);
    }

    // The digits themselves, not their line, are held off the slant: the line's foot lies well below them, over the frame's cut.
    private static void offCorner(PlaytestGame game, string where, TextGraphic text, RectTransform frame, Rect outer, float scale)
    {
        var glyphs = text.GlyphBounds;
        if (glyphs.Width <= 0f || glyphs.Height <= 0f)
            return;
        var digits = LayoutCheck.Box(text.RectTransform, glyphs.Min, glyphs.Max);
        var (left, right) = (digits.X - outer.X, outer.X + outer.Width - (digits.X + digits.Width));
        var (bottom, top) = (digits.Y - outer.Y, outer.Y + outer.Height - (digits.Y + digits.Height));
        var nearest = Math.Min(Math.Min(left + bottom, right + bottom), Math.Min(left + top, right + top)) / scale;
        if (nearest < CornerCut)
        {
            game.Fail(string.Create(
                CultureInfo.InvariantCulture,
                $"In {where} \"{text.Text}\" ({digits.X:0}, {digits.Y:0}, {digits.Width:0} x {digits.Height:0}) runs into a cut corner of {frame.Name} ({outer.X:0}, {outer.Y:0}, {outer.Width:0} x {outer.Height:0}): {nearest:0.0} from it, {CornerCut:0.0} wanted."));
        }
    }
}
