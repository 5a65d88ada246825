/*
 * Carries the data the skill panel screen is opened with, marks it for the SkillPanel tab and
 * builds that screen.
 */
using Lorvane.Game.Screens.Deck;

namespace Lorvane.Game.Screens;

public sealed class CharaSkillPanelScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, InfoTab.SkillPanel)
{
    public override GameScreenBase createScreen() => new CharaSkillPanelScreen(this);
}
