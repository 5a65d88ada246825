using System.Globalization;
using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>
/// A skill cell's level tag and its cost stand inside its own hexagon: a tag as wide as the cell's top put its corners over the
/// cells above it, and the cost's over those below.
/// </summary>
internal static class SkillCellLabels
{
    // The cells are hexagons lying flat, their points at the middle of each side and their flat top and foot narrower by half.
    private const float PointReach = 72f / 75f;
    private const float EdgeReach = 36f / 75f;
    private const float EdgeHeight = 62f / 65f;

    public static void InsideTheirCells(PlaytestGame game, CharaSkillPanelScreen screen, string where)
    {
        foreach (var cell in screen.uiController!.uiIcons.Values.Where(cell => cell.SceneObject.IsActiveInTree))
        {
            var hex = LayoutCheck.Bounds((RectTransform)cell.Transform);
            if (cell._levelInfoRoot is { IsActiveInTree: true } tag)
                inside(game, where, cell, hex, LayoutCheck.Bounds((RectTransform)tag.Transform), "level");
            if (cell is EffectSkillPanelIconSet { _spNumText: { } cost } && cost.SceneObject.IsActiveInTree && cost.Transform.Parent is RectTransform costBox)
                inside(game, where, cell, hex, LayoutCheck.Bounds(costBox), "cost");
        }
    }

    private static void inside(PlaytestGame game, string where, BaseSkillPanelIconSet cell, Rect hex, Rect label, string what)
    {
        var (halfWidth, halfHeight) = (hex.Width / 2, hex.Height / 2);
        var centre = new Vector2(hex.X + halfWidth, hex.Y + halfHeight);
        // The label's corner farthest from the cell's middle, as a share of the cell's half width and half height.
        var across = Math.Max(Math.Abs(label.X - centre.X), Math.Abs(label.X + label.Width - centre.X)) / halfWidth;
        var up = Math.Max(Math.Abs(label.Y - centre.Y), Math.Abs(label.Y + label.Height - centre.Y)) / halfHeight;
        var room = up > EdgeHeight ? 0f : PointReach - ((PointReach - EdgeReach) * up / EdgeHeight);
        if (across > room + 0.01f)
        {
            game.Fail(string.Create(
                CultureInfo.InvariantCulture, $"In {where} the {what} of cell {cell.Name} reaches {across:P0} of its half width at {up:P0} of its height, past its edge at {room:P0}."));
        }
    }
}
