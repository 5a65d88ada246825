/*
 * Shows a title and an optional back button over a home screen and turns a back request into a
 * step back. The screen object finds its UI controller in initialize, and until then its text and
 * visibility calls do nothing. A press on the button and onBackButton both end in onButtonClick,
 * which offers the event to a reserved handler first and otherwise calls backScreen on the parent.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The topic bar above a home screen: its title and a back button, which the screen may take over by a click handler.</summary>
public sealed class HomeTopicHudScreen : GameHudScreenBase
{
    private HomeTopicHudUIController? _uiController;

    public HomeTopicHudScreen() => addPrefabAddress("UISS/Home/Common/Topic/Prefabs/Pf_HomeCmnTopic_Hud");

    public override void initialize()
    {
        _uiController = getUIController<HomeTopicHudUIController>();
        if (_uiController != null)
            _uiController.buttonCallback = onButtonClick;
    }

    public override void show() => _uiController?.SceneObject.SetActive(true);

    public override void hide() => _uiController?.SceneObject.SetActive(false);

    /// <summary>
    /// The bar plays no clip: coming in and going out just switch the object on and off.
    /// </summary>
    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();

    public string text => _uiController?._text.OrNull()?.getText() ?? "";

    /// <summary>
    /// Read from the button object's active state, not from a stored flag; without a controller or
    /// a button object it is false.
    /// </summary>
    public bool isBackButtonShow => _uiController?.isBackButtonShow() == true;

    public void setText(string text, bool isBackButtonShow)
    {
        _uiController?._text.OrNull()?.setText(text);
        _uiController?.setVisible(HomeTopicHudUIController.eVisible.BackButton, isBackButtonShow);
    }

    public override void onBackButton() => onButtonClick(HomeTopicHudUIController.eButton.Back);

    // A screen that reserved a handler decides alone; any other full screen goes back a step.
    private void onButtonClick(HomeTopicHudUIController.eButton button)
    {
        // The visibility test runs first, so with the button hidden onBackButton does nothing and
        // even a reserved handler is not asked. A true result from the handler ends the matter
        // here.
        if (!isBackButtonShow || onClickHudCallback((long)button, 0, 0, false))
            return;

        if (ParentScreen is not GameScreenBase parent)
        {
            FwDebugLog.PrintWarning("parentScreen=NULL!");
            return;
        }

        GameScreenBase.playSE_Cancel();
        parent.backScreen();
    }
}

public sealed class HomeTopicHudUIController : HudUIControllerBase
{
    public enum eButton
    {
        Back,
    }

    public enum eVisible
    {
        BackButton,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public FwTextUIBase? _text { get; set; }

    [Stored]
    public Dictionary<eVisible, SceneObject> _visibleObjDic { get; set; } = [];

    public Action<eButton>? buttonCallback { get; set; }

    public bool isBackButtonShow() => _visibleObjDic.GetValueOrDefault(eVisible.BackButton).OrNull()?.IsActive == true;

    public void setVisible(eVisible visible, bool isShow) => _visibleObjDic.GetValueOrDefault(visible).OrNull()?.SetActive(isShow);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(_buttonDic, button => buttonCallback?.Invoke(button));
    }
}
