namespace Lorvane.Game.Screens.Deck;

/// <summary>What every unit list opens with: its first tab, what the unit screens it leads to may do, and whether cubes may be scrapped.</summary>
public abstract class BaseCharaListScreenOpenData(BaseCharaListScreenOpenData.eSelectTab initSelectTab, CharaTabParam charaTabParam, bool isPermissionCubeSell)
    : GameScreenOpenDataBase
{
    public enum eSelectTab
    {
        Chara = 0,
        StrikeShip = 1,
        TalunCube = 2,
        __Invalid__ = 99,
    }

    public eSelectTab initSelectTab { get; } = initSelectTab;

    public CharaTabParam charaTabParam { get; } = charaTabParam;

    public bool IsPermissionCubeSell { get; } = isPermissionCubeSell;
}

/// <summary>What a unit's screens may do: everything, or only what a deck edit allows.</summary>
public sealed record CharaTabParam(CharaTabParam.eMode mode)
{
    public enum eMode
    {
        Normal = 0,
        FormationOnly = 1,
    }
}
