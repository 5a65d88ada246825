using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

public sealed class TestScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>How many screens came before this one; its title shows it.</summary>
    public int m_openTitleCounter { get; set; }

    public override GameScreenBase createScreen() => new TestScreen(this);
}

/// <summary>
/// A test screen: Next replaces it with one whose counter is one higher, leaving the way back; Back returns to the screen before; Ok
/// opens the test dialog. Each change covers the screen, and the next screen's start reveals it again.
/// </summary>
public sealed class TestScreen : GameScreenBase<TestScreenOpenData>
{
    private const string TitleFormat = "Title-{0}";

    private TestScreenUIController? m_uiController;

    public TestScreen(TestScreenOpenData openData)
        : base(openData) => addPrefabAddress("Test/UIScreenTest/TestScreen_Lay");

    public TestScreenUIController? uiController => m_uiController;

    public override void initialize()
    {
        m_uiController = getUIController<TestScreenUIController>();
        if (m_uiController == null)
            return;

        m_uiController.m_buttonCallback = OnClick;
        m_uiController.SceneObject.SetActive(true);
        m_uiController.SetTitleText(string.Format(TitleFormat, getScreenOpenData().m_openTitleCounter));
        m_uiController.SetBackButtonEnable(isCanOpenPrevScreen());
    }

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        base.start();
    }

    public void OnClick(TestScreenUIController.eButtonType type, long param0, long param1)
    {
        switch (type)
        {
            case TestScreenUIController.eButtonType.Next:
                changeScreen(new TestScreenOpenData { m_openTitleCounter = getScreenOpenData().m_openTitleCounter + 1 }, isWaitParentScreenEnd: true, isLeaveBackLog: true);
                ScreenFade.startFadeOut(isImmediate: false);
                break;
            case TestScreenUIController.eButtonType.Back:
                backScreen(isWaitParentScreenEnd: true);
                ScreenFade.startFadeOut(isImmediate: false);
                break;
            case TestScreenUIController.eButtonType.Ok:
                openDialog(new TestGameDialog());
                break;
        }
    }
}
