namespace Lorvane.Game.Battle;

/// <summary>
/// Spends a row of icons from the top. The highest icon below the value before the drop fires first, then each icon still lit
/// above the new value follows, a short wait after the one before. A full gauge starts at once and fires no icon of its own.
/// </summary>
internal sealed class GaugeIconShot(int shotClip, int offClip, int litClip, int alsoLitClip)
{
    public const float WAIT_TIME = 0.05f;

    /// <summary>The engine time at which the next icon may fire.</summary>
    public float _exeWait;

    public bool _execution;

    /// <summary>Starts a shot, with the value before the drop still stored; with no icon below it, the first goes out.</summary>
    public void start(GaugeIcon[] icons, int oldRate, int maxValue)
    {
        if (oldRate >= maxValue)
        {
            _execution = true;
            _exeWait = 0;
            return;
        }

        for (int i = icons.Length - 1; i >= 0; i--)
        {
            if (icons[i]._rate >= oldRate)
                continue;

            HudAnim.play(icons[i]._iconAnim, shotClip);
            _execution = true;
            _exeWait = FwGameTime.getTime() + WAIT_TIME;
            return;
        }

        if (icons.Length > 0)
            HudAnim.play(icons[0]._iconAnim, offClip);
    }

    /// <summary>One frame of a running shot: false once no lit icon is left above the value, and the shot is over.</summary>
    public bool step(GaugeIcon[] icons, int rate)
    {
        if (FwGameTime.getTime() < _exeWait)
            return true;

        for (int i = icons.Length - 1; i >= 0; i--)
        {
            var icon = icons[i];
            int clip = HudAnim.current(icon._iconAnim);
            if (icon._rate <= rate || (clip != litClip && clip != alsoLitClip))
                continue;

            HudAnim.play(icon._iconAnim, shotClip);
            _exeWait = FwGameTime.getTime() + WAIT_TIME;
            return true;
        }

        _execution = false;
        return false;
    }
}
