using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>One scored row of the result panel, also the total row: its title, its score and its points.</summary>
public sealed class ResultPointUI : FwAnimUIBase
{
    private const string PointUnit = "pt";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public enum AnimId
    {
        In = 0,
    }

    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public FwTextUIBase? _scoreText { get; set; }

    [Stored]
    public FwTextUIBase? _pointNumText { get; set; }

    [Stored]
    public FwTextUIBase? _ptText { get; set; }

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.Out);
    }

    public void startEnd() => _stateCtrl.changeState(State.End);

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public void setTitle(string text) => _titleText.OrNull()?.setText(text);

    public void setScore(string text) => _scoreText.OrNull()?.setText(text);

    public void setPoint(int points) => _pointNumText.OrNull()?.setText(points.ToString(CultureInfo.InvariantCulture));

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            if (!isPlayingAnimation())
                _stateCtrl.changeState(State.Stay);
        });
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.Out, () => _stateCtrl.changeState(State.End));
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _ptText.OrNull()?.setText(PointUnit);
        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}
