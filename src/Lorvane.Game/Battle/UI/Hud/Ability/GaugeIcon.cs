namespace Lorvane.Game.Battle;

/// <summary>
/// An icon of a gauge's row: the value from which it is lit, and its animator. Each icon gauge keeps its own <c>Icon</c> on this,
/// so that the row's lighting, loops and shots read every gauge's icons alike.
/// </summary>
public abstract class GaugeIcon
{
    public int _rate { get; set; }

    public FwPlayableAnimator? _iconAnim { get; set; }
}
