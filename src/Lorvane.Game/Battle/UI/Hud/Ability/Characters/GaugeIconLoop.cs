namespace Lorvane.Game.Battle;

/// <summary>
/// A row of icons lit by thresholds whose loops keep one clock: an icon lights with its rising clip, and once that ends it fades
/// into its loop at the row's shared phase.
/// </summary>
internal sealed class GaugeIconLoop(int offStayClip, int onClip, int onStayClip)
{
    private const float CrossFadeTime = 0.2f;

    /// <summary>The loop's length, taken from the first icon's loop clip.</summary>
    public ulong _loopAnimTimeUs = LoopPhase.DefaultLoopUs;

    public float phase() => LoopPhase.at(FwGameTime.getTime(), _loopAnimTimeUs);

    public void measure(GaugeIcon[] icons) =>
        _loopAnimTimeUs = icons.Length > 0 && icons[0]._iconAnim.OrNull() is { } first ? LoopPhase.lengthUs(first.getAnimLength(onStayClip)) : 0;

    /// <summary>Lights an icon that the value has reached, unless it is lit already, and puts out one the value has fallen below.</summary>
    public void light(GaugeIcon icon, int before, int value)
    {
        if (value < icon._rate)
        {
            if (before >= icon._rate)
                HudAnim.play(icon._iconAnim, offStayClip);
            return;
        }

        int clip = HudAnim.current(icon._iconAnim);
        if (clip != onClip && clip != onStayClip)
            HudAnim.play(icon._iconAnim, onClip);
    }

    public void settle(GaugeIcon[] icons)
    {
        float p = phase();
        foreach (var icon in icons)
        {
            if (HudAnim.hasFinished(icon._iconAnim, onClip))
                HudAnim.crossFade(icon._iconAnim, onStayClip, CrossFadeTime, p);
        }
    }
}
