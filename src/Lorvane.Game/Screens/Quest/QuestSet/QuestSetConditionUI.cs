namespace Lorvane.Game.Screens.Quest;

/// <summary>The progress mark of a world, an area or a stage: new, next or cleared, or none.</summary>
public sealed class QuestSetConditionUI : ConditionMarkWidget
{
    public enum ConditionType
    {
        New,
        Next,
        Clear,
        __Count__,
    }

    /// <summary>Shows the image of the mark; <see cref="ConditionType.__Count__"/> shows the widget with none.</summary>
    public void startIn(ConditionType condition) => showMark((int)condition);

    public void startIn(int condition) => showMark(condition);
}
