/*
 * Holds the pieces of the pass panel and lets a caller fill them one at a time, in no fixed order.
 * Each setter and getter goes through OrNull first, so a piece the template lacks is skipped or
 * handed back as null instead of throwing.
 */
namespace Lorvane.Game.Screens;

/// <summary>The panel of a pass: its title, pictures, price and the date its days start over.</summary>
public sealed class ShopPassUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public FwTextUI? _titleText { get; set; }

    [Stored]
    public Image? _bgImage { get; set; }

    [Stored]
    public Image? _descriptionTextImage1 { get; set; }

    [Stored]
    public Image? _descriptionTextImage2 { get; set; }

    [Stored]
    public Image? _currencyIconImage { get; set; }

    [Stored]
    public FwTextUI? _priceNumText { get; set; }

    [Stored]
    public FwTextUI? _resetDateText { get; set; }

    public CustomButton? button => _button.OrNull();

    public void setTitleText(string text) => _titleText.OrNull()?.setText(text);

    public void setResetDateText(string text) => _resetDateText.OrNull()?.setText(text);

    public void setBgSprite(Sprite? sprite) => setSprite(_bgImage, sprite);

    public void setDescriptionTextSprite1(Sprite? sprite) => setSprite(_descriptionTextImage1, sprite);

    public void setDescriptionTextSprite2(Sprite? sprite) => setSprite(_descriptionTextImage2, sprite);

    public void setPriceNumText(uint price) => _priceNumText.OrNull()?.setText(AmountText.of(price));

    public Image? getCurrencyIconImage() => _currencyIconImage.OrNull();

    /// <summary>
    /// The null check covers only the image. A null sprite is still assigned, so passing null
    /// replaces the picture shown before rather than keeping it.
    /// </summary>
    private static void setSprite(Image? image, Sprite? sprite)
    {
        if (image.OrNull() is { } live)
            live.Sprite = sprite;
    }
}
