using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A progress mark of the home family: new, next or cleared, one image each.</summary>
public sealed class HomeToolConditionUI : FwUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay,
        End,
    }

    public enum ConditionType
    {
        New,
        Next,
        Clear,
        __Count__,
    }

    [Stored]
    public List<Image?> _conditionImages { get; set; } = [];

    public void startIn(int condition)
    {
        setGameObjectActive(true);
        for (int i = 0; i < _conditionImages.Count; i++)
            _conditionImages[i].OrNull()?.SceneObject.SetActive(i == condition);
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.End);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}

/// <summary>The mark of an attribute: one picture for each of the six.</summary>
public sealed class HomeToolTypeIconUI : FwUIBase
{
    private readonly FwStateSimpleController<HomeToolConditionUI.State> _stateCtrl = new(HomeToolConditionUI.State.End);

    [Stored]
    public Image? _typeImage { get; set; }

    [Stored]
    public List<Sprite?> _typeSprites { get; set; } = [];

    public bool isStay => _stateCtrl.checkCurrentState(HomeToolConditionUI.State.Stay);

    public void startIn(int attr)
    {
        setGameObjectActive(true);
        if (_typeImage.OrNull() is { } image && attr >= 0 && attr < _typeSprites.Count)
            image.Sprite = _typeSprites[attr];
        _stateCtrl.changeState(HomeToolConditionUI.State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(HomeToolConditionUI.State.End);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(HomeToolConditionUI.State.Stay, () => { });
        _stateCtrl.registerState(HomeToolConditionUI.State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}
