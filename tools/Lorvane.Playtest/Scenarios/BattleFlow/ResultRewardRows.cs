using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The reward list rests on whole rows: once the rewards have all come out, each tile stands either wholly inside the list's view
/// or wholly out of it, so that no row shows cut at its top or its foot until the player scrolls.
/// </summary>
internal static class ResultRewardRows
{
    /// <summary>Layout rounding; a row cut by the view's edge is cut by far more.</summary>
    private const float Slack = 1f;

    public static void Check(PlaytestGame game, InGameResultRewardUI panel, int rows, string where)
    {
        var view = LayoutCheck.Bounds(LayoutCheck.Node(game, panel.SceneObject, "items"));
        var tiles = panel.ShownTiles.Select(tile => LayoutCheck.Bounds((RectTransform)tile.Transform)).ToList();
        if (tiles.Select(tile => MathF.Round(tile.Y)).Distinct().Count() != rows)
            game.Fail($"{where}: the {tiles.Count} rewards stand in {tiles.Select(tile => MathF.Round(tile.Y)).Distinct().Count()} rows, not {rows}.");
        if (tiles.Find(tile => cut(tile, view)) is { Width: > 0 } shown)
            game.Fail($"{where}: a row of rewards {shown} stands cut by the edge of the list {view}.");
    }

    private static bool cut(Rect tile, Rect view)
    {
        float top = tile.Y + tile.Height, viewTop = view.Y + view.Height;
        bool wholly = tile.Y >= view.Y - Slack && top <= viewTop + Slack;
        bool outside = top <= view.Y + Slack || tile.Y >= viewTop - Slack;
        return !wholly && !outside;
    }
}
