namespace Lorvane.Game.Screens.Quest;

/// <summary>The progress mark of a world, an area or a stage: new, next or cleared, or none.</summary>
public sealed class QuestSetConditionUI : SimpleWidget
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

    /// <summary>Shows the image of the mark; <see cref="ConditionType.__Count__"/> shows the widget with none.</summary>
    public void startIn(ConditionType condition)
    {
        enterStay();
        for (int i = 0; i < _conditionImages.Count; i++)
            _conditionImages[i].OrNull()?.SceneObject.SetActive(i == (int)condition);
    }

    public void startIn(int condition) => startIn((ConditionType)condition);
}
