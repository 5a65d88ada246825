namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A progress mark of the home family: new, next or cleared, one image each.</summary>
public sealed class HomeToolConditionUI : ConditionMarkWidget
{
    public enum ConditionType
    {
        New,
        Next,
        Clear,
        __Count__,
    }

    public void startIn(int condition) => showMark(condition);
}

/// <summary>The mark of an attribute: one picture for each of the six.</summary>
public sealed class HomeToolTypeIconUI : SimpleWidget
{
    [Stored]
    public Image? _typeImage { get; set; }

    [Stored]
    public List<Sprite?> _typeSprites { get; set; } = [];

    public void startIn(int attr)
    {
        enterStay();
        if (_typeImage.OrNull() is { } image && attr >= 0 && attr < _typeSprites.Count)
            image.Sprite = _typeSprites[attr];
    }
}
