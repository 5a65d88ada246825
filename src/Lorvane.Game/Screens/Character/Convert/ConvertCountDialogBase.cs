using Lorvane.Game.Network.Growth;
using Button = Lorvane.Game.Screens.ConvertCountDialogUIControllerBase.eButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog that picks how many of one stock to turn into another and has the server do it: the count, the stocks before
/// and after, and OK to send. While the request is out the dialog takes no button and no back key, so nothing can report a
/// cancel after the stock has changed.
/// </summary>
public abstract class ConvertCountDialogBase : CommonDialogScreenBase
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Stay);
    private ConvertCountDialogUIControllerBase? _controller;
    private CommonActionButtonSet? _buttonOk;
    private GrowthRequestBase? _networkConvert;

    protected ConvertCountDialogBase(long initNum) => _initNum = initNum;

    public enum eState
    {
        Stay = 0,
        Convert = 1,
        End = 2,
    }

    public enum eResult
    {
        Cancel = 0,
        Convert = 1,
        Error = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public eResult result => _result;

    public long convertNum => _convertNum;

    protected long _initNum { get; }

    protected long _convertNum { get; private set; }

    protected eResult _result { get; set; } = eResult.Cancel;

    /// <summary>The rule of the stocks as they are now.</summary>
    protected abstract ConvertCountRule currentRule();

    /// <summary>Writes the rates and texts that stay while the dialog is open.</summary>
    protected abstract void intiParam();

    /// <summary>Writes the count and the stocks before and after it.</summary>
    protected abstract void showCount(ConvertCountRule rule, long count);

    /// <summary>The request for the chosen count, or null when there is nothing to convert for.</summary>
    protected abstract GrowthRequestBase? createConvertRequest();

    /// <summary>The line logged when the server turned the conversion down.</summary>
    protected abstract string errorLogFormat { get; }

    protected abstract void invokeResult();

    /// <summary>The dialog's own controller, which it also keeps under its own type.</summary>
    protected abstract ConvertCountDialogUIControllerBase? takeUIController();

    public override void initialize()
    {
        _controller = takeUIController();
        InitializeCommonDialog(_controller, isEnableBackButtonToClose: true);
        if (_controller != null)
        {
            _controller.onButtonClickCallback = onButtonClick;
            _buttonOk = _controller.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        }

        _stateCtrl.registerIdle(eState.Stay);
        _stateCtrl.registerState(eState.Convert, stateConvert);
        _stateCtrl.registerState(eState.End, stateEnd);
    }

    public override void start()
    {
        base.start();
        intiParam();
        setConvertNum(_initNum);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public void addConvertNum(long add) => setConvertNum(_convertNum + add);

    public void setConvertNum(long num)
    {
        var rule = currentRule();
        _convertNum = rule.clamp(num);
        showCount(rule, _convertNum);
        updateButtons(rule);
    }

    private void updateButtons(ConvertCountRule rule) => _controller?.enableFor(rule, _convertNum, _buttonOk);

    public void onButtonClick(Button button)
    {
        if (currentState != eState.Stay)
            return;

        if (ConvertCountDialogUIControllerBase.press(button, _convertNum, currentRule().sourceStock) is { } next)
            setConvertNum(next);
    }

    public override void OnClickCommonPositive()
    {
        if (currentState != eState.Stay || !currentRule().canDecide(_convertNum))
            return;

        playSE_Decie();
        _stateCtrl.changeState(eState.Convert, 0);
    }

    public override void OnClickCommonNegative()
    {
        if (currentState != eState.Stay)
            return;

        _result = eResult.Cancel;
        base.OnClickCommonNegative();
    }

    public override void OnClickCommonClose()
    {
        if (currentState != eState.Stay)
            return;

        _result = eResult.Cancel;
        base.OnClickCommonClose();
    }

    // The frame's back key closes even when the handler declines; a conversion under way must finish first.
    public override void onBackButton()
    {
        if (currentState == eState.Stay)
            base.onBackButton();
    }

    public override void release()
    {
        base.release();
        invokeResult();
    }

    private void stateConvert()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _networkConvert = createConvertRequest();
                if (_networkConvert == null)
                {
                    _result = eResult.Error;
                    _stateCtrl.changeState(eState.End, 0);
                    return;
                }

                sendThenWait(_stateCtrl, _networkConvert);
                break;
            case 1:
                if (FwAsyncTaskUtility.takeFinished(ref _networkConvert) is not { } finished)
                    return;

                if (finished.IsSuccess)
                {
                    _result = eResult.Convert;
                    _stateCtrl.changeState(eState.End, 0);
                    return;
                }

                FwDebugLog.PrintErrorFormat(errorLogFormat, finished.serverErrorCode);
                setConvertNum(_convertNum);
                _stateCtrl.changeState(eState.Stay);
                break;
        }
    }

    private void stateEnd()
    {
        if (_stateCtrl.getStateStep() != 0)
            return;

        closeScreen();
        _stateCtrl.nextStep();
    }
}
