using Lorvane.Game.Network.Growth;

namespace Lorvane.Game.Screens;

/// <summary>
/// The level-up tab that the pilot's and the cube's screens share: the panel previews what training data would do, a confirmed
/// choice goes to the server, and once the server agrees the panel starts again from the new level and the result shows before and
/// after. Each screen says how its unit is read, asked for and shown.
/// </summary>
public sealed class LevelUpTab<TState, TCache>
    where TState : struct, Enum
    where TCache : class
{
    private readonly GrowthTab<TState, CharaLvUpInfoUIDisplayer> _tab;
    private readonly TState _levelup;
    private readonly GameScreenBase _owner;
    private readonly Func<TCache?> _readUnit;
    private readonly Func<GrowthChoice, GrowthRequestBase> _makeRequest;
    private readonly Func<TCache, TCache, ReinforceResultDialog.OpenData> _resultOf;
    private TCache? _before;
    private GrowthChoice _choice;

    /// <param name="tab">The growth tab of the screen, which its base steps.</param>
    /// <param name="levelup">The state that sends the level-up.</param>
    /// <param name="owner">The screen that owns the result dialog.</param>
    /// <param name="readUnit">The unit as its cache holds it now.</param>
    /// <param name="makeRequest">The level-up request for a confirmed choice.</param>
    /// <param name="resultOf">The result dialog's data from the unit before and after.</param>
    public LevelUpTab(GrowthTab<TState, CharaLvUpInfoUIDisplayer> tab, TState levelup, GameScreenBase owner, Func<TCache?> readUnit,
        Func<GrowthChoice, GrowthRequestBase> makeRequest, Func<TCache, TCache, ReinforceResultDialog.OpenData> resultOf)
    {
        (_tab, _levelup, _owner, _readUnit, _makeRequest, _resultOf) = (tab, levelup, owner, readUnit, makeRequest, resultOf);
        tab.registerRequest(levelup, send, showResult);
    }

    public TState currentState => _tab.currentState;

    public CharaLvUpInfoUIDisplayer? displayer => _tab.panel;

    public bool isPlayingAnim => _tab.isPlayingAnim;

    public void start(CharaLvUpInfoUIController? ui, ICharaStatusGaugeUIController? gauges, CharaLvUpInfoUIDisplayer.SetupData setupData)
    {
        if (ui == null)
            return;

        var displayer = new CharaLvUpInfoUIDisplayer(ui, gauges);
        displayer.setup(setupData);
        _tab.start(displayer);
    }

    /// <summary>The panel afresh for another unit, coming in again.</summary>
    public void show(CharaLvUpInfoUIDisplayer.SetupData setupData)
    {
        _tab.panel?.setup(setupData, isForceUpdate: true);
        _tab.comeIn();
    }

    /// <summary>The panel's confirmed choice, which the level-up state sends.</summary>
    public void choose(uint useItemNum, uint afterLv, uint afterTotalExp)
    {
        _choice = new GrowthChoice(useItemNum, afterLv, afterTotalExp);
        _tab.begin(_levelup);
    }

    private GrowthRequestBase send()
    {
        _before = _readUnit();
        return _makeRequest(_choice);
    }

    /// <summary>The before and after of the level-up, when both are known.</summary>
    private void showResult()
    {
        if (_before is { } before && _readUnit() is { } after)
            _owner.openDialog(new ReinforceResultDialog(_resultOf(before, after)));
    }
}

/// <summary>A confirmed level-up as the panel previewed it: the training data it takes, and the level and total experience it reaches.</summary>
public readonly record struct GrowthChoice(uint UseItemNum, uint AfterLv, uint AfterTotalExp);
