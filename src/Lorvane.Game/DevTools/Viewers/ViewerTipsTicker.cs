namespace Lorvane.Game.DevTools;

/// <summary>
/// The line of tips that runs along the bottom of a viewer's screen: one tip crosses it every fifteen seconds, in turn, and every
/// half hour the last tip, a reminder to take a break, comes instead with the minutes spent.
/// </summary>
public sealed class ViewerTipsTicker(IReadOnlyList<string> tips)
{
    public const float TIPS_LOOP_TIME = 15f;
    public const float TIPS_SPACE = 3000f;

    private const float SecondsPerMinute = 60f;
    private const float BreakEveryMinutes = 30f;

    private readonly FwTimer _tipsTimer = new();
    private readonly FwIndex _tipsIndex = new(isLoopEnable: true);
    private float _tipsTime;

    /// <summary>The tip shown now.</summary>
    public string text { get; private set; } = "";

    /// <summary>Back to the first tip, at the right edge.</summary>
    public void reset(Text? line)
    {
        _tipsTimer.initTimer(TIPS_LOOP_TIME);
        _tipsTime = 0;

        // The last tip is the break reminder, which comes by the clock rather than in turn.
        _tipsIndex.setIndexCount(tips.Count - 1);
        _tipsIndex.jumpTo(0);
        text = tips[0];
        line?.Text = text;
    }

    /// <summary>One frame: the line moves on across the screen, and the next tip comes once it has crossed.</summary>
    public void update(Text? line)
    {
        if (line != null)
            line.Transform.LocalPosition = line.Transform.LocalPosition with { X = TIPS_SPACE - (2 * TIPS_SPACE * _tipsTimer.getElapsedRate()) };
        if (!_tipsTimer.update())
            return;

        _tipsTimer.onceMore();
        _tipsTime += TIPS_LOOP_TIME;
        var minutes = _tipsTime / SecondsPerMinute;
        if (minutes % BreakEveryMinutes != 0)
        {
            _tipsIndex.next();
            text = tips[_tipsIndex.getIndex()];
        }
        else
        {
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, tips[^1], minutes);
        }

        line?.Text = text;
    }
}
