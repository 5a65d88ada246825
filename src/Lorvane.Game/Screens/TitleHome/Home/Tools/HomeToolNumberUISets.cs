using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The badge of how long something is left: a number and its unit, such as "3" and "days".</summary>
public sealed class HomeToolBadgeDateUISet : BaseUISet
{
    [Stored]
    public FwTextUI? _dateNumberText { get; set; }

    [Stored]
    public FwTextUI? _dateUnitText { get; set; }

    public void setRemainNumber(uint num) => _dateNumberText.OrNull()?.setText(AmountText.of(num));

    public void setRemainDateUnitText(string text) => _dateUnitText.OrNull()?.setText(text);
}

/// <summary>An icon with a count beside it.</summary>
public sealed class HomeToolItemNumUISet : BaseUISet
{
    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public FwTextUI? _numText { get; set; }

    public void setup(Sprite? sprite, long num)
    {
        if (_iconImage.OrNull() is { } image)
            image.Sprite = sprite;
        setNum(num);
    }

    /// <summary>The icon of a thing the player can hold, fetched by the picture cache.</summary>
    public void setup(ObjectIDValue iconObjectId, long num)
    {
        if (_iconImage.OrNull() is { } image)
            FwUISSManager.CacheManager.addObjectIcon(iconObjectId, image.SceneObject);
        setNum(num);
    }

    public void setNum(long num) => _numText.OrNull()?.setText(AmountText.of(num));
}
