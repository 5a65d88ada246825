namespace Lorvane.Game.DevTools;

/// <summary>
/// A viewer's screen: its texts, buttons and lists, the light it brings, and a line of tips that runs while it stays. Hidden until it
/// is started. Each viewer names its own texts, buttons and lists, and says how it fills them.
/// </summary>
public abstract class ViewerUIBase : StatefulAnimUIBase<ViewerUIBase.State>
{
    public const float TIPS_LOOP_TIME = ViewerTipsTicker.TIPS_LOOP_TIME;
    public const float TIPS_SPACE = ViewerTipsTicker.TIPS_SPACE;

    public const string LightName = "ModelViewerLight00";

    private ViewerTipsTicker _tips;
    private readonly int _tipsTextIndex;

    protected ViewerUIBase(IReadOnlyList<string> tipsText, int tipsTextIndex)
        : base(State.End)
    {
        _tips = new(tipsText);
        _tipsTextIndex = tipsTextIndex;
    }

    public enum State { Stay, End, __Default__ = End }

    [Stored] public List<Text?> _texts { get; set; } = [];

    [Stored] public List<ModelViewerButton?> _buttons { get; set; } = [];

    [Stored] public List<Dropdown?> _dropDown { get; set; } = [];

    [Stored] public FwLightParameter? _lightParam { get; set; }

    [Stored] public FwEnvLightParameter? _envLightParam { get; set; }

    public void startIn() => _stateCtrl.show(State.Stay);

    public void startOut() => _stateCtrl.hide();

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    public bool isAnyButtonInput() => _buttons.Any(button => button.OrNull()?.isPressInterval() == true);

    public bool isAnyButtonRelease() => _buttons.Any(button => button.OrNull()?.isRelease() == true);

    public void setLight() => setLight(_lightParam, _envLightParam);

    /// <summary>The viewers' one light, and their ambient light, in place of whatever lit the scene before.</summary>
    public static void setLight(FwLightParameter? lightParam, FwEnvLightParameter? envLightParam)
    {
        FwLightManager.Instance?.destroyAllCreatedLight();
        if (lightParam != null && FwLightManager.Instance?.createLight(LightName) is { } light)
            light.setupLight(lightParam);
        envLightParam?.applyToRenderSettings();
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => _tips.update(_texts.slot(_tipsTextIndex)));
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _tips.reset(_texts.slot(_tipsTextIndex));
    }

    /// <summary>Swaps in the tips of a viewer that borrows this screen, from the first of them.</summary>
    protected void useTips(IReadOnlyList<string> tips)
    {
        _tips = new(tips);
        _tips.reset(_texts.slot(_tipsTextIndex));
    }

    /// <summary>Puts the state to <see cref="State.Stay"/> without showing the screen anew, for a start of a viewer's own.</summary>
    protected void stay() => changeState(State.Stay);

    protected static void listen(Dropdown? list, Action<Dropdown> handler) => list?.OnValueChanged.AddListener(_ => handler(list));
}
