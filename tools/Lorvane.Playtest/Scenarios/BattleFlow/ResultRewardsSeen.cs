using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Playtest;

/// <summary>
/// Every reward that a result paid can be seen on its reward panel: each has its tile, for as much as was paid, and each tile
/// stands in the list's view, or the list shows its bar and the wheel over it brings the tile into view.
/// </summary>
internal static class ResultRewardsSeen
{
    /// <summary>Layout rounding; a tile out of the view is out by a whole row.</summary>
    private const float Slack = 1f;

    /// <summary>More turns than any list of rewards has rows.</summary>
    private const int MostTurns = 12;

    /// <summary>Once the panel has put out all its tiles, checks them against what its result paid.</summary>
    public static void Check(PlaytestGame game, InGameResultRewardUI panel, string where)
    {
        game.WaitUntil(() => panel.CurrentState >= InGameResultRewardUI.State.End, $"{where}: the reward tiles", seconds: 30);
        var result = panel.Result ?? game.Fail<QuestResultResult>($"{where}: the reward panel has no result.");
        var tiles = panel.ShownTiles.ToList();
        var paid = result.getItemList.Cast<QuestResultResult.BaseGetItemData>().Concat(result.dropGetItemDataList.SelectMany(drop => drop.getitemDataList))
            .GroupBy(item => item.objId).ToDictionary(kind => kind.Key, kind => kind.Sum(item => (long)item.amount));
        var shown = tiles.GroupBy(tile => tile.Icon!.Item.objId).ToDictionary(kind => kind.Key, kind => kind.Sum(tile => (long)tile.Icon!.Item.amount));
        foreach (var (objId, amount) in paid)
        {
            if (shown.GetValueOrDefault(objId) != amount)
                game.Fail($"{where}: {amount} of {objId.hexString()} were paid, but the reward panel's tiles show {shown.GetValueOrDefault(objId)}.");
        }

        var view = LayoutCheck.Bounds(LayoutCheck.Node(game, panel.SceneObject, "items"));
        var seen = tiles.Where(tile => inView(tile, view)).ToHashSet();
        if (seen.Count == tiles.Count)
            return;
        if (!panel.IsScrollBarShown)
            game.Fail($"{where}: {tiles.Count - seen.Count} of the {tiles.Count} rewards stand out of the list's view, and the list shows no bar that says it scrolls.");

        // The wheel, turned towards the end of the list farther from where it rests, brings the other rows.
        var list = panel.ScrollView ?? game.Fail<ScrollRect>($"{where}: the reward list does not scroll.");
        var notch = list.VerticalNormalizedPosition < 0.5f ? 1 : -1;
        InputQueue.MovePointer(EventSystem.ScreenCenterOf(LayoutCheck.Node(game, panel.SceneObject, "items")));
        for (var turn = 0; turn < MostTurns && seen.Count < tiles.Count; turn++)
        {
            game.TurnWheel(notch);
            game.RunSeconds(0.3f);
            seen.UnionWith(tiles.Where(tile => inView(tile, view)));
        }

        if (seen.Count < tiles.Count)
            game.Fail($"{where}: the wheel over the reward list never brought {tiles.Count - seen.Count} of its {tiles.Count} rewards into view.");
    }

    /// <summary>
    /// A result whose rewards fill no more than the rows that the list shows puts every tile in view at rest, with no bar to find
    /// and nothing to scroll: a sixth tile hidden under a thin bar was missed, and its coins with it.
    /// </summary>
    public static void CheckAtOnce(PlaytestGame game, InGameResultRewardUI panel, string where)
    {
        game.WaitUntil(() => panel.CurrentState >= InGameResultRewardUI.State.End, $"{where}: the reward tiles", seconds: 30);
        var view = LayoutCheck.Bounds(LayoutCheck.Node(game, panel.SceneObject, "items"));
        var tiles = panel.ShownTiles.ToList();
        var hidden = tiles.Count(tile => !inView(tile, view));
        if (hidden > 0 || panel.IsScrollBarShown)
            game.Fail($"{where}: {hidden} of its {tiles.Count} rewards stand out of the list's view at rest{(panel.IsScrollBarShown ? ", behind a scroll bar" : "")}.");
    }

    private static bool inView(ResultItemTile tile, Rect view)
    {
        var box = LayoutCheck.Bounds((RectTransform)tile.Transform);
        return box.Y >= view.Y - Slack && box.Y + box.Height <= view.Y + view.Height + Slack;
    }
}
