using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// The life that the use-item and item-info dialogs share: a template and controller chosen by the subclass, a title and
/// buttons from hooks, the subclass's fill once the texts are in, a per-frame sequence after OK, and one report on release.
/// </summary>
public abstract class HookedDialogBase<TController> : CommonDialogScreenBase where TController : CommonDialogUIControllerBase, IRefreshesLayout
{
    private TController? _uiController;
    private bool _isOKButtonAfterFuncProcess;

    // A subclass's template path is a constant, so asking for it before the subclass is built is safe.
    protected HookedDialogBase() => addPrefabAddress(loadUIControllerPrefabPath());

    protected TController? hookedController => _uiController;

    /// <summary>The buttons that the template comes laid out with; another set is laid out at start.</summary>
    protected abstract ButtonSet templateButtonSet { get; }

    protected abstract ulong getDialogTitleMsgKey();

    protected abstract string loadUIControllerPrefabPath();

    protected virtual TController? getCommonUIController() => getUIController<TController>();

    protected virtual ButtonSet getButtonTemplate() => templateButtonSet;

    protected virtual void subStartup()
    {
    }

    protected virtual void subEnd()
    {
    }

    /// <summary>One step of the sequence after OK; true runs it again next frame.</summary>
    protected virtual bool okButtonAfterFunc() => false;

    /// <summary>What OK does; true starts the sequence after OK. The dialog stays open unless the subclass closes it.</summary>
    protected virtual bool subOnButtonOK() => false;

    protected virtual void subOnButtonClose()
    {
    }

    protected virtual void playNegativeSound() => playSE_Cancel();

    /// <summary>Hands the outcome to the opener; called once, after the dialog has let go of its template.</summary>
    protected abstract void reportEnd();

    public override void initialize()
    {
        base.initialize();
        _uiController = getCommonUIController();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.setTitleText(getDialogTitleMsgKey());
        if (getButtonTemplate() != templateButtonSet)
            _uiController?.dialogSet?.setButtonTemplate(getButtonTemplate());
    }

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        subStartup();
    }

    public override void start()
    {
        base.start();
        _uiController?.forceLayoutGroupUpdate();
    }

    public override void update()
    {
        base.update();
        if (_isOKButtonAfterFuncProcess)
            _isOKButtonAfterFuncProcess = okButtonAfterFunc();
    }

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        _isOKButtonAfterFuncProcess = subOnButtonOK();
    }

    public override void OnClickCommonNegative()
    {
        playNegativeSound();
        subOnButtonClose();
    }

    public override void release()
    {
        subEnd();
        base.release();
        reportEnd();
    }
}

/// <summary>A template whose layout groups can be rebuilt at once, after its rows have been added.</summary>
public interface IRefreshesLayout
{
    void forceLayoutGroupUpdate();
}
