namespace Lorvane.Game.Screens;

/// <summary>A tip's window of several pictures a page, each over its caption.</summary>
public sealed class TipsImagesDialogUIController : TipsPagesUIController<TipsImagesParam>
{
    [Stored]
    public Image?[] m_images { get; set; } = [];

    [Stored]
    public FwTextUI?[] m_texts { get; set; } = [];

    /// <summary>A slot that the page leaves empty is hidden rather than left showing the page before.</summary>
    protected override void showPage(TipsImagesParam param, int page)
    {
        var data = param.getTipsData(page);
        for (int slot = 0; slot < m_images.Length; slot++)
        {
            if (m_images[slot].OrNull() is not { } image)
                continue;

            image.Sprite = data?.getSprite(slot);
            image.SceneObject.SetActive(image.Sprite != null);
        }

        for (int slot = 0; slot < m_texts.Length; slot++)
            m_texts[slot].OrNull()?.setText(captionOf(data?.getDBTextId(slot) ?? 0));
    }
}
