namespace Lorvane.Game.Battle;

/// <summary>The number of cubes that the player's strike base holds.</summary>
public sealed class InGameUIScoreBoardCube : FwAnimUIBase
{
    private int _setCount = -1;

    public enum AnimType
    {
        Action = 0,
    }

    [Stored]
    public FwTextUIBase? _textCount { get; set; }

    public void setCount(int count)
    {
        if (HudNumber.write(_textCount, ref _setCount, count))
            playAnimation((int)AnimType.Action);
    }
}
