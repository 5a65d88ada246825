namespace Lorvane.Game.Battle;

/// <summary>
/// The nearest place to a mark that no lasting HUD block covers, nor a member's notice. Held inside the clear part, the largest free rect, a member's
/// name over a ship flying beside the skill buttons stood at that rect's edge, back over the base with the names of those who
/// stayed, while the ship flew on untagged: the screen beside a block is as free as the clear part.
/// </summary>
public static class HudClearPlace
{
    /// <summary>
    /// The mark moved the least way, on the screen, to lie whole on the screen and on no block it keeps off; null where no such place
    /// is. Places and blocks are shares of the screen; <paramref name="aspect"/> is its width over its height, so that a move is
    /// measured as the player sees it.
    /// </summary>
    public static Rect? nearest(IReadOnlyList<HudBlocks.Block> blocks, Rect mark, float aspect)
    {
        if (mark.Width > 1f || mark.Height > 1f)
            return null;
        Span<float> xs = stackalloc float[(blocks.Count * 2) + 1];
        Span<float> ys = stackalloc float[(blocks.Count * 2) + 1];
        var (xCount, yCount) = (1, 1);
        (xs[0], ys[0]) = (Math.Clamp(mark.X, 0f, 1f - mark.Width), Math.Clamp(mark.Y, 0f, 1f - mark.Height));
        // Just past each side of each block, along each axis: the least move off a block ends at one of its sides, and a move off
        // two blocks at one side of each.
        for (var i = 0; i < blocks.Count; i++)
        {
            if (!keepsOff(blocks[i]))
                continue;
            var area = blocks[i].Area;
            xs[xCount++] = area.X - mark.Width;
            xs[xCount++] = area.XMax;
            ys[yCount++] = area.Y - mark.Height;
            ys[yCount++] = area.YMax;
        }

        Rect? best = null;
        var bestCost = float.MaxValue;
        foreach (var x in xs[..xCount])
        {
            if (x < 0f || x + mark.Width > 1f)
                continue;
            foreach (var y in ys[..yCount])
            {
                var (dx, dy) = ((x - mark.X) * aspect, y - mark.Y);
                var cost = (dx * dx) + (dy * dy);
                if (y < 0f || y + mark.Height > 1f || cost >= bestCost)
                    continue;
                var place = mark with { X = x, Y = y };
                if (onKeptOffBlock(blocks, place))
                    continue;
                (best, bestCost) = (place, cost);
            }
        }

        return best;
    }

    /// <summary>
    /// Whether a mark keeps off the block: every lasting one, and a member's notice while it shows, which comes out beside that
    /// member's panel for seconds, where a name that stepped off the panel stood under it.
    /// </summary>
    private static bool keepsOff(HudBlocks.Block block) =>
        !block.Passing || block.Name.EndsWith(HudBlocks.NoticeSuffix, StringComparison.Ordinal);

    private static bool onKeptOffBlock(IReadOnlyList<HudBlocks.Block> blocks, Rect place)
    {
        // By place: walked through the read-only list, each name's look made an enumerator a frame.
        for (var i = 0; i < blocks.Count; i++)
        {
            if (keepsOff(blocks[i]) && blocks[i].Area.Overlaps(place))
                return true;
        }

        return false;
    }
}
