namespace Lorvane.Game.Screens;

/// <summary>One age band of the shop's age form: the ages it covers and the monthly limit that holds for them.</summary>
public sealed class ShopAgeCategoryUISet : Component
{
    [Stored]
    public FwTextUI? _ageText { get; set; }

    [Stored]
    public FwTextUI? _limitText { get; set; }

    public void setAgeText(string text) => _ageText.OrNull()?.setText(text);

    public void setLimitText(string text) => _limitText.OrNull()?.setText(text);
}
