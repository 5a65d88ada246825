namespace Lorvane.Game.DevTools;

/// <summary>
/// A developer scene built on the two sample assets: it loads them before it starts, comes in, stays until the pad's B lets go (which
/// a desktop never reports, so the scene stays until the developer leaves it) and goes out. What comes in and goes out with it is
/// the scene's own.
/// </summary>
public abstract class SampleAssetsSceneControllerBase() : DeveloperSceneControllerBase<SampleAssetsSceneControllerBase.State>(State.End, RESOUCE_DATA)
{
    public static readonly FwResourceLoadData[] RESOUCE_DATA =
    [
        new("sample/model_abpack", "Pf_TowerSample"),
        new("sample/ui_abpack", "Pf_SampleUI"),
    ];

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Count__ = 4,
        __Default__ = End,
    }

    public enum AssetBundleType
    {
        Model = 0,
        UI = 1,
        __Count__ = 2,
    }

    /// <summary>Whatever the scene shows has come in, so it may stay.</summary>
    protected abstract bool hasComeIn { get; }

    /// <summary>Whatever the scene shows has gone, so it may end.</summary>
    protected abstract bool hasGoneOut { get; }

    public override void startIn()
    {
        _started = true;
        _stateCtrl.changeState(State.In);
    }

    public virtual void startOut() => _stateCtrl.changeState(State.Out);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => changeStateWhen(hasComeIn, State.Stay));
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Out, () => changeStateWhen(hasGoneOut, State.End));
        _stateCtrl.registerIdle(State.End);
    }

    private void stateStay()
    {
        if (InputDef.isSelectB(isPress: false))
            startOut();
    }

    private void changeStateWhen(bool ready, State next)
    {
        if (ready)
            _stateCtrl.changeState(next);
    }
}
