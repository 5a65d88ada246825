namespace Lorvane.Game.Screens.Quest;

/// <summary>A widget that shows one line of text: a balloon, a node's caption or a map's title.</summary>
public abstract class QuestSetTextWidget : SimpleWidget
{
    protected abstract FwTextUIBase? textUI { get; }

    public void startIn(string text)
    {
        enterStay();
        textUI.OrNull()?.setText(text);
    }
}

/// <summary>The balloon that names what opens a locked world or area.</summary>
public sealed class QuestSetBalloonUI : QuestSetTextWidget
{
    [Stored]
    public FwTextUIBase? _stageNumText { get; set; }

    protected override FwTextUIBase? textUI => _stageNumText;
}

/// <summary>The short name under an area's picture on the map.</summary>
public sealed class QuestSetIconInfoUI : QuestSetTextWidget
{
    [Stored]
    public FwTextUIBase? _stageNumText { get; set; }

    protected override FwTextUIBase? textUI => _stageNumText;
}

/// <summary>The name of the world at the top of its map.</summary>
public sealed class QuestSetTitleUI : QuestSetTextWidget
{
    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    protected override FwTextUIBase? textUI => _titleText;
}
