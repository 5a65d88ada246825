namespace Lorvane.Game.Screens;

/// <summary>A tip's window of one picture and its caption a page.</summary>
public sealed class TipsDialogUIController : TipsPagesUIController<TipsParam>
{
    [Stored]
    public Image? m_image { get; set; }

    [Stored]
    public FwTextUI? m_title { get; set; }

    /// <summary>A page without a picture shows none, rather than a blank panel.</summary>
    protected override void showPage(TipsParam param, int page)
    {
        if (m_image.IsAlive())
        {
            m_image.Sprite = param.getTipsSprite(page);
            m_image.SceneObject.SetActive(m_image.Sprite != null);
        }

        m_title.OrNull()?.setText(captionOf(param.getDBTextId(page)));
    }
}
