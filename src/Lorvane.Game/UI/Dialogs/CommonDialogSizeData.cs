namespace Lorvane.Game.UI;

/// <summary>One size of a dialog's window, with its frame pictures.</summary>
public sealed class CommonDialogSizeData : Asset
{
    [Stored]
    public Vector2Int m_windowSize { get; set; }

    [Stored]
    public Sprite? m_baseSprite { get; set; }

    [Stored]
    public Sprite? m_headerSprite { get; set; }

    [Stored]
    public Sprite? m_footerSprite { get; set; }
}
