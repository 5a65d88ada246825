using Lorvane.Game.Network.Growth;

namespace Lorvane.Game.Screens;

/// <summary>
/// The level-up tab that the pilot's and the cube's screens share: the panel previews what training data would do, a confirmed
/// choice goes to the server, and once the server agrees the panel starts again from the new level and the result shows before and
/// after. Each screen says how its unit is read, asked for and shown; the screen holds input while the request is out.
/// </summary>
public sealed class LevelUpTab<TCache>(
    Func<TCache?> readUnit, Func<GrowthChoice, GrowthRequestBase> makeRequest, Func<TCache, TCache, ReinforceResultDialog.OpenData> resultOf)
    where TCache : class
{
    private readonly GrowthRequestStep _requestStep = new();
    private CharaLvUpInfoUIDisplayer? _displayer;
    private TCache? _before;
    private GrowthChoice _choice;

    public CharaLvUpInfoUIDisplayer? displayer => _displayer;

    public bool isPlayingAnim => _displayer?.isPlayAnim() == true;

    public void start(CharaLvUpInfoUIController ui, ICharaStatusGaugeUIController? gauges, CharaLvUpInfoUIDisplayer.SetupData setupData)
    {
        _displayer = new CharaLvUpInfoUIDisplayer(ui, gauges);
        show(setupData, isForceUpdate: false);
    }

    /// <summary>The panel afresh for another unit, coming in again.</summary>
    public void show(CharaLvUpInfoUIDisplayer.SetupData setupData, bool isForceUpdate = true)
    {
        _displayer?.setup(setupData, isForceUpdate);
        _displayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.In);
        _displayer?.update();
    }

    public void update() => _displayer?.update();

    public void playOut() => _displayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.Out);

    public void cleanup() => _displayer?.cleanup();

    public void choose(uint useItemNum, uint afterLv, uint afterTotalExp) => _choice = new GrowthChoice(useItemNum, afterLv, afterTotalExp);

    /// <summary>One frame of the screen's level-up state; <paramref name="done"/> runs once the server has agreed and the panel is reloaded.</summary>
    public void step<TState>(FwStateSimpleController<TState> stateCtrl, Action done)
        where TState : struct, Enum => _requestStep.update(stateCtrl, send, () =>
    {
        _displayer?.reloadInfo();
        done();
    });

    /// <summary>The before and after of the last level-up, when both are known.</summary>
    public ReinforceResultDialog? resultDialog() =>
        _before is { } before && readUnit() is { } after ? new ReinforceResultDialog(resultOf(before, after)) : null;

    private GrowthRequestBase send()
    {
        _before = readUnit();
        return makeRequest(_choice);
    }
}

/// <summary>A confirmed level-up as the panel previewed it: the training data it takes, and the level and total experience it reaches.</summary>
public readonly record struct GrowthChoice(uint UseItemNum, uint AfterLv, uint AfterTotalExp);
