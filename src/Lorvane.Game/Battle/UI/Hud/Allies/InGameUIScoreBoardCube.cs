using HudTexts = Lorvane.Game.MessageLabels.ingame.hud;

namespace Lorvane.Game.Battle;

/// <summary>
/// The number of cubes that the player's strike base holds: on a stage that asks for cubes, out of the number it asks for. A
/// damaging hit on the base is the one thing that takes a cube from it, so a count that falls says so on the line below,
/// where the player is looking.
/// </summary>
public sealed class InGameUIScoreBoardCube : FwAnimUIBase
{
    private int _setCount = -1;
    private int _setNeed = -1;

    public enum AnimType
    {
        Action = 0,
    }

    [Stored]
    public FwTextUIBase? _textCount { get; set; }

    /// <summary>The number the stage asks for, after a stroke; both hidden where the stage asks for none.</summary>
    [Stored]
    public FwTextUIBase? _textNeed { get; set; }

    [Stored]
    public SceneObject? _needStroke { get; set; }

    /// <summary>The line that tells why the count fell.</summary>
    [Stored]
    public InGameUILog? _lossLog { get; set; }

    public void setCount(int count)
    {
        int before = _setCount;
        if (!HudNumber.write(_textCount, ref _setCount, count))
            return;

        playAnimation((int)AnimType.Action);
        if (before > count)
            _lossLog.OrNull()?.addLog(lossText(before - count));
    }

    /// <summary>The cubes that the stage's clear asks for; 0 shows the count alone.</summary>
    public void setNeed(int need)
    {
        bool shown = need > 0;
        _needStroke.OrNull()?.SetActive(shown);
        _textNeed.OrNull()?.SceneObject.SetActive(shown);
        if (shown)
            HudNumber.write(_textNeed, ref _setNeed, need);
    }

    private static string lossText(int lost) =>
        FwUISSManager.MessageManager?.getFormatMessage(lost == 1 ? HudTexts.CUBE_LOST : HudTexts.CUBES_LOST, lost) ?? "";
}
