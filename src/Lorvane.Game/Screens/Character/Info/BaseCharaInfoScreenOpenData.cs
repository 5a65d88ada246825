using Lorvane.Game.Screens.Deck;

namespace Lorvane.Game.Screens;

/// <summary>A pilot's tab: which of the pilot's screens it is. A pilot's tabs never page.</summary>
public abstract class BaseCharaInfoScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam, BaseCharaInfoScreenOpenData.eTab initSelectTab)
    : BaseAbstractCharaInfoScreenOpenData(dataIndex, objId, charaTabParam), IUnitFamilyTabOpenData<BaseCharaInfoScreenOpenData.eTab>
{
    public enum eTab
    {
        MainInfo = 0,
        Levelup = 1,
        SkillPanel = 2,
        LimitBreak = 3,
        Still = 4,
    }

    public eTab initSelectTab { get; } = initSelectTab;
}
