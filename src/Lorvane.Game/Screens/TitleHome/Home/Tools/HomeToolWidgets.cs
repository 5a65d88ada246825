using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A progress mark of the home family: new, next or cleared, one image each.</summary>
public sealed class HomeToolConditionUI : SimpleWidget
{
    public enum ConditionType
    {
        New,
        Next,
        Clear,
        __Count__,
    }

    [Stored]
    public List<Image?> _conditionImages { get; set; } = [];

    public void startIn(int condition)
    {
        enterStay();
        for (int i = 0; i < _conditionImages.Count; i++)
            _conditionImages[i].OrNull()?.SceneObject.SetActive(i == condition);
    }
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
