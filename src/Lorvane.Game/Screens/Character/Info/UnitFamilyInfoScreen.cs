using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>The open data of one unit family's tabs: which of the family's tabs opens first.</summary>
public interface IUnitFamilyTabOpenData<out TTab>
    where TTab : struct, Enum
{
    TTab initSelectTab { get; }
}

/// <summary>
/// The tabs of one unit family, pilot, ship or cube: the family's text books, which HUD slot opens which of its tabs and
/// under which label, and a press on a slot that opens the tab it names. A family gives its books, its table and how one
/// of its tabs opens over the same unit.
/// </summary>
public abstract class UnitFamilyInfoScreen<TOpenData, TTab>(TOpenData openData, IReadOnlyList<DBText.eBook> familyBooks, InfoTabTable<TTab> tabTable)
    : BaseAbstractCharaInfoScreen<TOpenData>(openData)
    where TOpenData : BaseAbstractCharaInfoScreenOpenData, IUnitFamilyTabOpenData<TTab>
    where TTab : struct, Enum
{
    /// <summary>The books of the tab itself, read after the family's.</summary>
    protected virtual IEnumerable<DBText.eBook> subDBTextBooks => [];

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [.. familyBooks, .. subDBTextBooks];

    protected override Tab getInitSelectTab() => tabTable.slotOf(openData.initSelectTab);

    protected override CharaStatusHudScreen.TabParam? getTabParam(Tab tab) => tabTable.param(tab);

    protected override void onCommonTabClick(Tab tab)
    {
        if (tabTable.tryGetTarget(tab, out var target))
            openTab(target);
        else
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", tab);
    }

    /// <summary>Opens the family's tab that a HUD slot names, over the same unit and paging list.</summary>
    protected abstract void openTab(TTab target);
}
