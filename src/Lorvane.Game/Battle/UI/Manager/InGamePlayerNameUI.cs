namespace Lorvane.Game.Battle;

/// <summary>A room member's name over its ship.</summary>
public sealed class InGamePlayerNameUI : FwUIBase
{
    [Stored] private FwTextUI? _text;
    [Stored] private float _offset3D;
    [Stored] private float _offset2D;
    private string? _setTest;

    /// <summary>Shows a member's name, as the player typed it.</summary>
    public void setText(string text)
    {
        if (string.Equals(text, _setTest, StringComparison.Ordinal))
            return;
        _text?.setPlainText(text);
        _setTest = text;
    }

    /// <summary>Above the point by its 3D offset, projected onto the main canvas, then raised by its 2D offset.</summary>
    public void setWorldPosition(float x, float y, float z)
    {
        var local = FwUIManager.Instance.worldToLocalCanvasPoint(new Vector3(x, y + _offset3D, z), FwCameraManager.CameraType.Main, FwUIManager.CanvasType.Main);
        setAnchoredPosition(local + new Vector2(0f, _offset2D));
    }
}
