using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>The viewers' screen: what is shown in texts, three lists to pick a kind, a model and a clip, the buttons that move the model, and a line of tips.</summary>
public sealed class ModelViewerUI : FwAnimUIBase
{
    public const float TIPS_LOOP_TIME = ViewerTipsTicker.TIPS_LOOP_TIME;
    public const float TIPS_SPACE = ViewerTipsTicker.TIPS_SPACE;

    public const string LightName = "ModelViewerLight00";

    private const string GachaTitle = "GachaViewer";

    public static readonly string[] TEXT_FORMAT = ["{0}", "{0}", "View_{0}", "Name_{0}", "{0}"];
    public static readonly string[] TEXT_DROPDOWN_FORMAT = ["ViewType_", "ModelName_", "AnimName_"];
    public static readonly string[] TIPS_TEXT =
    [
        "Welcome to the model viewer: look models over and pose them here.",
        "Move a model with the mouse or with the buttons on the right.",
        "The arrows on the left page through the kinds, the models and their clips.",
        "The viewer has been open for {0} min. Time for a short break?",
    ];

    private readonly ViewerTipsTicker _tips = new(TIPS_TEXT);
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum TextType { Title, Tips, ViewType, ModelName, AnimName, __Count__ }

    public enum DropdownType { ViewType, ModelName, AnimName, __Count__ }

    public enum ButtonType { View_Type_Left, View_Type_Right, ModelName_Left, ModelName_Right, AnimName_Left, AnimName_Right, __Count__ }

    public enum ControlButtonType { Reset, MoveXPlus, MoveXMinus, MoveYPlus, MoveYMinus, RotX, RotY, RotZ, ScalePlus, ScaleMinus, Extra, __Count__ }

    public enum State { Stay, End, __Default__ = End }

    [Stored] public List<Text?> _texts { get; set; } = [];

    [Stored] public List<ModelViewerButton?> _buttons { get; set; } = [];

    [Stored] public List<ModelViewerButton?> _controlButtons { get; set; } = [];

    [Stored] public List<Dropdown?> _dropDown { get; set; } = [];

    [Stored] public FwLightParameter? _lightParam { get; set; }

    [Stored] public FwEnvLightParameter? _envLightParam { get; set; }

    /// <summary>The line of keys over the tips: the model viewer's own, until the gacha viewer puts its own there.</summary>
    [Stored] public Text? _hintText { get; set; }

    [Stored] public string _gachaHint { get; set; } = "";

    public string shownHint => _hintText.OrNull()?.Text ?? "";

    public void startIn()
    {
        SceneObject.SetActive(true);
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// The gacha viewer's start: only the list of pilots, moved up to where the kind list stands in this layout, under the viewer's own title. The
    /// arrows and the buttons that move a model go too, since nothing in that viewer reads them.
    /// </summary>
    public void startGachaIn()
    {
        SceneObject.SetActive(true);
        var kinds = getDropDown(DropdownType.ViewType);
        kinds?.SceneObject.SetActive(false);
        if (getDropDown(DropdownType.ModelName) is { } pilots)
        {
            pilots.SceneObject.SetActive(true);
            if (kinds != null)
                pilots.Transform.LocalPosition = kinds.Transform.LocalPosition;
        }

        getDropDown(DropdownType.AnimName)?.SceneObject.SetActive(false);
        foreach (var button in _buttons.Concat(_controlButtons))
            button.OrNull()?.SceneObject.SetActive(false);
        setText(TextType.Title, GachaTitle);
        if (_hintText.OrNull() is { } hint)
            hint.Text = _gachaHint;
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut()
    {
        SceneObject.SetActive(false);
        _stateCtrl.changeState(State.End);
    }

    public void setupDropDown(DropdownType type, IReadOnlyList<string> texts, int value)
    {
        if (getDropDown(type) is not { } list)
            return;

        list.ClearOptions();
        list.AddOptions(texts.Select(text => TEXT_DROPDOWN_FORMAT[(int)type] + text));
        if (texts.Count == 0)
            return;

        list.SetValueWithoutNotify(Math.Clamp(value, 0, texts.Count - 1));
        list.RefreshShownValue();
    }

    public void addListenerDropDown(DropdownType type, Action<Dropdown> handler)
    {
        if (getDropDown(type) is { } list)
            list.OnValueChanged.AddListener(_ => handler(list));
    }

    public Dropdown? getDropDown(DropdownType type) => at(_dropDown, (int)type);

    public void setText(TextType type, string text)
    {
        if (at(_texts, (int)type) is { } part)
            part.Text = string.Format(TEXT_FORMAT[(int)type], text);
    }

    public void setLight() => setLight(_lightParam, _envLightParam);

    /// <summary>The viewers' one light, and their ambient light, in place of whatever lit the scene before.</summary>
    public static void setLight(FwLightParameter? lightParam, FwEnvLightParameter? envLightParam)
    {
        FwLightManager.Instance?.destroyAllCreatedLight();
        if (lightParam != null && FwLightManager.Instance?.createLight(LightName) is { } light)
            light.setupLight(lightParam);
        envLightParam?.applyToRenderSettings();
    }

    public bool isControlButtonInput(ControlButtonType type) => at(_controlButtons, (int)type)?.isPress() == true;

    public bool isControlButtonInputMove() =>
        isControlButtonInput(ControlButtonType.MoveXPlus) || isControlButtonInput(ControlButtonType.MoveXMinus)
        || isControlButtonInput(ControlButtonType.MoveYPlus) || isControlButtonInput(ControlButtonType.MoveYMinus);

    public bool isControlButtonInputRot() =>
        isControlButtonInput(ControlButtonType.RotX) || isControlButtonInput(ControlButtonType.RotY) || isControlButtonInput(ControlButtonType.RotZ);

    public bool isControlButtonInputScale() => isControlButtonInput(ControlButtonType.ScalePlus) || isControlButtonInput(ControlButtonType.ScaleMinus);

    public bool isButtonInput(ButtonType type) => at(_buttons, (int)type)?.isPressInterval() == true;

    /// <summary>
    /// The arrows beside each list page it: a held arrow steps again and again, and each step picks the next or the previous entry,
    /// round from the last to the first, as a pick from the list does.
    /// </summary>
    public void pageByArrows()
    {
        pageBy(DropdownType.ViewType, ButtonType.View_Type_Left, ButtonType.View_Type_Right);
        pageBy(DropdownType.ModelName, ButtonType.ModelName_Left, ButtonType.ModelName_Right);
        pageBy(DropdownType.AnimName, ButtonType.AnimName_Left, ButtonType.AnimName_Right);
    }

    private void pageBy(DropdownType type, ButtonType back, ButtonType on)
    {
        var step = isButtonInput(on) ? 1 : isButtonInput(back) ? -1 : 0;
        if (step == 0 || getDropDown(type) is not { Options.Count: > 0 } list || !list.SceneObject.IsActiveInTree)
            return;

        list.Value = (list.Value + step + list.Options.Count) % list.Options.Count;
    }

    public bool isAnyButtonInput() => _buttons.Any(button => button.OrNull()?.isPressInterval() == true);

    public bool isAnyButtonRelease() => _buttons.Any(button => button.OrNull()?.isRelease() == true);

    public bool isExtraButton() => false;

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        SceneObject.SetActive(false);
        _tips.reset(at(_texts, (int)TextType.Tips));
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private void stateStay() => _tips.update(at(_texts, (int)TextType.Tips));

    private static T? at<T>(List<T?> list, int index) where T : Component => index >= 0 && index < list.Count ? list[index].OrNull() : null;
}
