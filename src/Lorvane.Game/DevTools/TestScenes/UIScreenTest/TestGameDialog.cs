namespace Lorvane.Game.DevTools;

/// <summary>The UI screen test's dialog: its one button opens a ready-made yes/no dialog above it, whose answer changes nothing.</summary>
public sealed class TestGameDialog : CommonDialogScreenBase
{
    private TestGameDialogUIController? m_uiController;

    public TestGameDialog() => addPrefabAddress("Test/UIScreenTest/TestDialog_Lay");

    public TestGameDialogUIController? uiController => m_uiController;

    public override void initialize()
    {
        m_uiController = getUIController<TestGameDialogUIController>();
        if (m_uiController != null)
            m_uiController.m_buttonCallback = OnClick;
        InitializeCommonDialog(m_uiController, isEnableBackButtonToClose: true);
    }

    public void OnClick(TestGameDialogUIController.eButtonType type, long param0, long param1)
    {
        if (type == TestGameDialogUIController.eButtonType.SignIn)
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, "Test", "TestText", _ => { }));
    }
}

/// <summary>The test dialog's nodes: the sign-in button, whose click goes to the dialog.</summary>
public sealed class TestGameDialogUIController : CommonDialogUIControllerBase
{
    public enum eButtonType
    {
        SignIn = 0,
    }

    [Stored] public CommonButtonBase? m_signInButton { get; set; }

    public Action<eButtonType, long, long>? m_buttonCallback { get; set; }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        if (m_signInButton.OrNull()?.button.OrNull() is { } button)
            button.onClick += () => m_buttonCallback?.Invoke(eButtonType.SignIn, 0, 0);
    }
}
