using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A reward tile's kind stands inside its tile with a margin on either side, whatever it names: the tiles on show, and then one of
/// them given in turn the name of every item the hold can give, since a held item goes by its own name there.
/// </summary>
internal static class ResultTileFit
{
    /// <summary>The room the tag under the kind keeps from the tile's sides; the kind keeps as much.</summary>
    private const float Margin = 8f;

    public static void Check(PlaytestGame game, InGameResultRewardUI panel, string where)
    {
        var tiles = panel.ShownTiles.ToList();
        if (tiles.Count == 0)
            game.Fail($"{where}: the reward panel shows no tile to measure.");
        List<string> faults = [.. tiles.Select(tile => fault(tile, kindText(game, tile))).OfType<string>()];

        var probe = tiles[0];
        var kind = kindText(game, probe);
        var shown = kind.Text;
        var (widest, widestLine) = (shown, 0f);
        foreach (var item in ShippedContentLists.Master.DataRecordItemTable.All)
        {
            var name = GameTextUtility.getName(new ObjectIDValue(item.item_id));
            if (name.Length == 0)
                continue;
            kind.Text = name;
            if (fault(probe, kind) is { } why)
                faults.Add(why);
            if (kind.PreferredWidth > widestLine)
                (widest, widestLine) = (name, kind.PreferredWidth);
        }

        // The widest name, for a look at the tile that holds it.
        kind.Text = widest;
        game.RunFrames(1);
        game.Shot("result-reward-widest-kind");
        kind.Text = shown;
        if (faults.Count > 0)
            game.Fail($"{where}: these reward kinds reach their tile's edge: {string.Join("; ", faults.Distinct())}.");
    }

    private static TextGraphic kindText(PlaytestGame game, ResultItemTile tile) =>
        LayoutCheck.Node(game, tile.SceneObject, "kind").SceneObject.GetComponent<TextGraphic>()
            ?? game.Fail<TextGraphic>("A reward tile's kind has no text.");

    // The kind's line is measured as it draws, overflowing its rect or not, against the tile's own width.
    private static string? fault(ResultItemTile tile, TextGraphic kind)
    {
        if (string.IsNullOrWhiteSpace(kind.Text))
            return null;
        var line = kind.PreferredWidth * kind.RenderedFontSize / Math.Max(1f, kind.FontSizeOf());
        var width = ((RectTransform)tile.Transform).Rect.Width;
        return line + (2 * Margin) > width
            ? string.Create(CultureInfo.InvariantCulture, $"\"{kind.Text}\" draws {line:0} wide in a tile of {width:0}")
            : null;
    }
}
