namespace Lorvane.Game.Screens;

/// <summary>A progress mark (new, next or cleared): one image for each condition, of which it shows only the one asked for.</summary>
public abstract class ConditionMarkWidget : SimpleWidget
{
    /// <summary>The marks' images, by their condition's value.</summary>
    [Stored]
    public List<Image?> _conditionImages { get; set; } = [];

    /// <summary>Shows the widget with the image of <paramref name="condition"/>; a value with no image shows none.</summary>
    protected void showMark(int condition)
    {
        enterStay();
        for (int i = 0; i < _conditionImages.Count; i++)
            _conditionImages[i].OrNull()?.SceneObject.SetActive(i == condition);
    }
}
