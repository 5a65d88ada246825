namespace Lorvane.Data;

/// <summary>Whether a cell of a skill panel counts as open, for working out which cells can be opened next.</summary>
public interface ICharaSkillPanelIconGetChecker
{
    bool isGetIcon(uint iconIndex);
}
