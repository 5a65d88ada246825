namespace Lorvane.Game.Screens;

/// <summary>The heading over a group of skill boards.</summary>
public sealed class CharaInfoStatusSkillBoardTitleUISet : BaseUISet
{
    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    public void setTitle(string text) => _titleText.OrNull()?.setText(text);
}
