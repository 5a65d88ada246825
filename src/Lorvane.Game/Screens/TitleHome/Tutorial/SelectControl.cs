namespace Lorvane.Game.Screens.TitleHome;

/// <summary>Opens the choice of controls and hands the screen to its opener at once, so that the opener can watch it end.</summary>
public sealed class SelectControlOpenData(Action<SelectControl>? callback) : GameScreenOpenDataBase
{
    public Action<SelectControl>? _callback { get; } = callback;

    public override GameScreenBase createScreen()
    {
        var screen = new SelectControl(this);
        _callback?.Invoke(screen);
        return screen;
    }
}

/// <summary>
/// The first flight asks how the player wants to steer: with the on-screen pad or by tilting. The choice is kept in the options; the
/// screen plays its press and out animations and then reports its end.
/// </summary>
public sealed class SelectControl : GameScreenBase<SelectControlOpenData>
{
    public const string TemplatePath = "UISS/Common/Tutorial/Prefabs/Pf_BtlTutorial_Lay";

    private SelectControlUIController? m_uiController;
    private FwStateSimpleController<eState>? m_stateCtrl;
    private bool _isSelect;

    public SelectControl(SelectControlOpenData openData)
        : base(openData)
    {
        addPrefabAddress(TemplatePath);
    }

    public enum eState
    {
        Idle = 0,
        Out = 1,
        End = 2,
    }

    /// <summary>A choice was made.</summary>
    public bool IsSelect => _isSelect;

    public bool isEnd() => m_stateCtrl?.getCurrentState() == eState.End;

    public override void initialize()
    {
        m_uiController = getUIController<SelectControlUIController>();
        if (m_uiController != null)
            m_uiController.onButtonCallback = onButton;
        m_stateCtrl = new FwStateSimpleController<eState>(eState.Idle);
        m_stateCtrl.registerIdle(eState.Idle);
        m_stateCtrl.registerState(eState.Out, stateOut);
        m_stateCtrl.registerIdle(eState.End);
        m_stateCtrl.changeState(eState.Idle);
    }

    public override void start()
    {
        m_uiController?.SceneObject.SetActive(true);
        m_uiController?.playIn();
    }

    public override void update() => m_stateCtrl?.update();

    private void onButton(SelectControlUIController.eButton button)
    {
        if (_isSelect || m_uiController == null)
            return;
        SoundAcc.playSE_Decie();
        Option.setValue(Option.Type.BattleVirtualPad, button == SelectControlUIController.eButton.Pad ? 1 : 0);
        _isSelect = true;
        m_uiController.isInteractable = false;
        m_uiController.playRelease(button);
        m_stateCtrl?.changeState(eState.Out);
    }

    private void stateOut()
    {
        if (m_stateCtrl == null || m_uiController == null)
            return;
        switch (m_stateCtrl.getStateStep())
        {
            case 0 when !m_uiController.isPlayingChoice():
                m_stateCtrl.nextStep();
                break;
            case 1:
                m_uiController.playOut();
                m_stateCtrl.nextStep();
                break;
            case 2 when !m_uiController.isPlayingInOut():
                m_stateCtrl.changeState(eState.End);
                break;
        }
    }
}
