namespace Lorvane.Game.Battle;

/// <summary>
/// Where the tier list stands as it climbs: rows run from the highest tier (index 0, at the top) to the lowest, and a position is
/// the list's vertical place from 0 at the bottom to 1 at the top. When all rows fit the view there is nothing to scroll: the list
/// stays at the top and every move has arrived as it starts.
/// </summary>
public sealed class ChallengeTierScroll(float[] heights, float spacing, float viewportHeight, float margin)
{
    private readonly float _rewardSpace = spacing;
    private readonly float _viewportHeight = viewportHeight;

    /// <summary>What the list can scroll: all rows and the gaps between them, less the view.</summary>
    private readonly float _contentHeight = heights.Sum() + (spacing * Math.Max(0, heights.Length - 1)) - viewportHeight;

    public float ContentHeight => _contentHeight;

    public bool CanScroll => _contentHeight > 0f;

    /// <summary>The highest row of the reached tiers counted up from the bottom, and the position that shows it.</summary>
    public (int index, float position) start(IReadOnlyList<bool> reached)
    {
        var index = heights.Length - 1;
        var shown = 0f;
        for (var i = heights.Length - 1; i >= 0 && reached[i]; i--)
        {
            index = i;
            shown += heights[i] + _rewardSpace;
        }

        return (index, toPosition(shown));
    }

    /// <summary>The position that brings row <paramref name="index"/> fully into view, with every row below it.</summary>
    public float targetFor(int index)
    {
        var shown = 0f;
        for (var i = heights.Length - 1; i >= Math.Max(0, index); i--)
            shown += heights[i] + (i < heights.Length - 1 ? _rewardSpace : 0f);
        return toPosition(shown);
    }

    /// <summary>One frame of a climb at <paramref name="speed"/> units a second; arrived once it reaches the target.</summary>
    public (float position, bool arrived) move(float position, float target, float deltaTime, float speed)
    {
        if (!CanScroll)
            return (target, true);
        position += deltaTime * speed / _contentHeight;
        return position >= target ? (target, true) : (position, false);
    }

    private float toPosition(float shownHeight) =>
        CanScroll ? Math.Clamp((shownHeight - _viewportHeight + margin) / _contentHeight, 0f, 1f) : 1f;
}
