using Lorvane.Game.Screens.Deck;
using InfoTab = Lorvane.Game.Screens.BaseCharaInfoScreenOpenData.eTab;

namespace Lorvane.Game.Screens;

public sealed class CharaSkillPanelScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, InfoTab.SkillPanel)
{
    public override GameScreenBase createScreen() => new CharaSkillPanelScreen(this);
}
