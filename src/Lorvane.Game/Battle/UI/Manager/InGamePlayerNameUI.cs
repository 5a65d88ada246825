namespace Lorvane.Game.Battle;

/// <summary>A room member's name over its ship.</summary>
public sealed class InGamePlayerNameUI : FwUIBase
{
    [Stored] private FwTextUI? _text;
    [Stored] private float _offset3D;
    [Stored] private float _offset2D;
    private string? _setTest;
    private float _widest;

    /// <summary>The plate's room round its name, in canvas units.</summary>
    private const float NamePadding = 40f;

    /// <summary>Shows a member's name, as the player typed it, on a plate as wide as the name, up to the template's width.</summary>
    public void setText(string text)
    {
        if (string.Equals(text, _setTest, StringComparison.Ordinal))
            return;
        _text?.setPlainText(text);
        _setTest = text;
        if (getRectTransform() is not { } rect || _text?._text is not { } line)
            return;
        _widest = _widest > 0f ? _widest : rect.SizeDelta.X;
        rect.SizeDelta = new Vector2(Math.Min(_widest, line.PreferredWidth + NamePadding), rect.SizeDelta.Y);
    }

    /// <summary>Where the plate stands on the names' layer.</summary>
    public Rect Placed => getRectTransform() is { } rect ? new Rect(rect.AnchoredPosition - (rect.SizeDelta / 2f), rect.SizeDelta) : default;

    /// <summary>
    /// Above the point by its 3D offset, projected onto the main canvas, then raised by its 2D offset, and kept clear of the HUD's
    /// widgets so that a ship near the screen's edge still shows whose it is.
    /// </summary>
    public void setWorldPosition(float x, float y, float z)
    {
        var local = HudCanvas.toCanvas(new Vector3(x, y + _offset3D, z)) + new Vector2(0f, _offset2D);
        setAnchoredPosition(getRectTransform() is { } rect ? HudCanvas.keepBesideHud(local, rect.SizeDelta) : local);
    }
}
