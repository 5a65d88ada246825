/*
 * Splits a count of hundredths into three two-digit numbers and writes them to one of two boards,
 * normal or red. The digits last written are kept, so setTime touches the boards and texts only
 * when one of them changes.
 */
namespace Lorvane.Game.Battle;

/// <summary>The score stages' timer in minutes, seconds and hundredths; the last minute shows on a red board.</summary>
public sealed class InGameUITimerNoise : FwUIBase
{
    /// <summary>
    /// Sixty minutes in hundredths: 60 * 6000. From here up the clock reads 99:99:99.
    /// </summary>
    private const int Cap = 360000;
    private const int OneMinute = 6000;
    private const int Full = 99;

    private int _setSeconds = -1;
    private int _setMinutes = -1;
    /// <summary>
    /// Holds hundredths, 0 to 99 for a running clock. The starting -1 matches no such value, so the
    /// first call writes.
    /// </summary>
    private int _setMilliSeconds = -1;

    [Stored]
    public SceneObject? _timerBoardNormal { get; set; }

    [Stored]
    public SceneObject? _timerBoardRed { get; set; }

    [Stored]
    public FwTextUIBase? _timerTextNormal { get; set; }

    [Stored]
    public FwTextUIBase? _timerTextRed { get; set; }

    /// <summary>The time in hundredths of a second.</summary>
    public void setTime(int hundredths)
    {
        bool capped = hundredths >= Cap;
        int minutes = capped ? Full : hundredths / OneMinute;
        // For 12345 the minutes are 2, the remainder 345 gives 3 seconds, and the rest is 45:
        // 02:03:45.
        int seconds = capped ? Full : hundredths % OneMinute / 100;
        int rest = capped ? Full : hundredths % 100;
        if (minutes == _setMinutes && seconds == _setSeconds && rest == _setMilliSeconds)
            return;

        (_setMinutes, _setSeconds, _setMilliSeconds) = (minutes, seconds, rest);
        // Exactly one minute, 01:00:00, is already red.
        bool red = hundredths <= OneMinute;
        _timerBoardRed.OrNull()?.SetActive(red);
        _timerBoardNormal.OrNull()?.SetActive(!red);
        var text = red ? _timerTextRed : _timerTextNormal;
        text.OrNull()?.setText(string.Join(':', InGameUIController.getNumberTextDD(minutes), InGameUIController.getNumberTextDD(seconds),
            InGameUIController.getNumberTextDD(rest)));
    }
}
