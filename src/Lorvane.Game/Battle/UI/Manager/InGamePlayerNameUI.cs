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

    /// <summary>
    /// Above the point by its 3D offset, projected onto the main canvas, then raised by its 2D offset, and kept clear of the HUD's
    /// widgets so that a ship near the screen's edge still shows whose it is.
    /// </summary>
    public void setWorldPosition(float x, float y, float z)
    {
        var local = HudCanvas.toCanvas(new Vector3(x, y + _offset3D, z)) + new Vector2(0f, _offset2D);
        setAnchoredPosition(getRectTransform() is { } rect ? HudCanvas.keepClearOfHud(local, rect.SizeDelta) : local);
    }
}
