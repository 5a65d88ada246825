/*
 * Shows a pilot's main info tab, from the open data that names the tab to the page on screen. The
 * open data fixes the tab as MainInfo and creates the screen, whose initialize adds the page and
 * whose subStart fills it with the pilot's name and data index before starting its in animation.
 * From then on update drives a small state machine from Load through LoadWait to Select, which is
 * idle and marks that loading has ended.
 */
using Lorvane.Game.Screens.Deck;

namespace Lorvane.Game.Screens;

public sealed class CharaInfoMainScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, InfoTab.MainInfo)
{
    public override GameScreenBase createScreen() => new CharaInfoMainScreen(this);
}

/// <summary>
/// A pilot's main info: the full status page beside the pilot on its stand. The page shows its own name, stars and values, so
/// the HUD hides its own here. It sends nothing.
/// </summary>
public sealed class CharaInfoMainScreen : BaseCharaInfoScreen<CharaInfoMainScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Load);
    private UnitMainInfoPage? _page;

    public CharaInfoMainScreen(CharaInfoMainScreenOpenData openData)
        : base(openData) => addPrefabAddress(UnitMainInfoPage.PrefabAddress);

    public enum eState
    {
        Load = 0,
        LoadWait = 1,
        Select = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaStatusMainInfoUIController? uiController => _page?.uiController;

    public CharaStatusMainInfoUIDisplayer? displayer => _page?.displayer;

    protected override bool isUseCommonNameRarity => false;

    protected override bool isUseCommonStatus => false;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        // The page exists only from here on, so uiController and displayer give null before
        // initialize.
        _page = addMainInfoPage(isResetImageModeAfterOut: true);
    }

    protected override void subStart()
    {
        // Load does no work of its own; it hands over to LoadWait the first time it runs.
        _stateCtrl.registerState(eState.Load, () => _stateCtrl.changeState(eState.LoadWait));
        _stateCtrl.registerState(eState.LoadWait, stateLoadWait);
        _stateCtrl.registerIdle(eState.Select);
        _page?.setup(CharaStatusMainInfoUIDisplayer.eContentsType.Chara, _initCharaParam.name, openData.dataIndex, onButtonClick: null);
        _page?.playIn();
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    private void stateLoadWait()
    {
        // Asked again on each update while LoadWait is current, so currentState reaches Select
        // only once the cache manager reports its loads ended.
        if (FwUISSManager.CacheManager.isLoadEnd())
            _stateCtrl.changeState(eState.Select);
    }
}
