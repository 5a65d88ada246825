/*
 * Binds the test screen's title and buttons to the screen that owns them. On awake each button
 * gets a handler tagged with its type; the screen then supplies one callback that receives them
 * all.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The test screen's nodes: its title and its three buttons, whose clicks go to the screen.</summary>
public sealed class TestScreenUIController : ScreenUIControllerBase
{
    public enum eButtonType
    {
        Next = 0,
        Ok = 1,
        Back = 2,
    }

    [Stored] public CommonButtonBase? m_nextButton { get; set; }

    [Stored] public CommonButtonBase? m_backButton { get; set; }

    [Stored] public CommonButtonBase? m_okButton { get; set; }

    [Stored] public Text? m_title { get; set; }

    public Action<eButtonType, long, long>? m_buttonCallback { get; set; }

    public void SetTitleText(string text)
    {
        if (m_title.OrNull() is { } title)
            title.Text = text;
    }

    public void SetBackButtonEnable(bool isEnable)
    {
        // A missing Back button is passed over, so the call then changes nothing.
        if (m_backButton.OrNull() is { } back)
            back.isButtonEnable = isEnable;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        onClick(m_nextButton, eButtonType.Next);
        onClick(m_backButton, eButtonType.Back);
        onClick(m_okButton, eButtonType.Ok);
    }

    private void onClick(CommonButtonBase? button, eButtonType type)
    {
        // The callback is read at click time, not on awake, so the screen can set it later in its
        // initialize; clicks before that are dropped. Both long arguments are sent as 0.
        if (button.OrNull()?.button.OrNull() is { } custom)
            custom.onClick += () => m_buttonCallback?.Invoke(type, 0, 0);
    }
}
