/*
 * Passes the count and the total to HudNumber.write together with the fields that hold the last
 * values, and plays the Action animation only when the write of the count returns true, so a new
 * total alone plays nothing.
 */
namespace Lorvane.Game.Battle;

/// <summary>The enemies defeated towards the stage's clear condition, out of their total.</summary>
public sealed class InGameUIScoreBoardCrush : FwAnimUIBase
{
    private int _setMax = -1;
    private int _setCount = -1;

    public enum AnimType
    {
        Action = 0,
    }

    [Stored]
    public FwTextUIBase? _textCount { get; set; }

    [Stored]
    public FwTextUIBase? _textMax { get; set; }

    [Stored]
    public SceneObject? _plateTop { get; set; }

    public void setCount(int count, int max)
    {
        HudNumber.write(_textMax, ref _setMax, max);
        if (HudNumber.write(_textCount, ref _setCount, count))
            playAnimation((int)AnimType.Action);
    }

    public void setActiveCrushStatus(bool active) => _plateTop.OrNull()?.SetActive(active);
}
