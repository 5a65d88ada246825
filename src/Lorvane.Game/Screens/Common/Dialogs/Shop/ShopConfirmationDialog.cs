namespace Lorvane.Game.Screens;

/// <summary>
/// The age form that the shop shows before the first purchase: the age bands with their monthly limits, and the birth year
/// and month. OK waits for a real month and year.
/// </summary>
public sealed class ShopConfirmationDialog : CommonResultDialogBase<ShopConfirmationDialogUIController, ShopConfirmationDialog.eResult>
{
    private readonly Action<eResult, uint, uint>? _onResultCallback;
    private CommonActionButtonSet? _okButton;
    private uint _year;
    private string _yearText = "";
    private uint _month;
    private string _monthText = "";
    private bool _isInputCheckRequest;

    public ShopConfirmationDialog(Action<eResult, uint, uint>? onResultCallback)
        : base(eResult.Ok, eResult.Cancel)
    {
        _onResultCallback = onResultCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Shop_Confirmation");
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public bool isOkEnabled => _okButton.OrNull()?.isButtonEnable == true;

    public override void initialize()
    {
        base.initialize();
        if (uiController == null)
            return;

        var rules = ShopAgeRules.current();
        var messages = FwUISSManager.MessageManager;
        string text(ulong label, params object[] args) => messages?.getFormatMessage(label, args) ?? "";
        uiController.setAgeText(0, text(ML.home.shop.AGE1, rules.age1));
        uiController.setLimitText(0, text(ML.home.shop.AGE_LIMIT1, rules.limit1));
        uiController.setAgeText(1, text(ML.home.shop.AGE2, rules.age1, rules.age2));
        uiController.setLimitText(1, text(ML.home.shop.AGE_LIMIT1, rules.limit2));
        uiController.setAgeText(2, text(ML.home.shop.AGE3, rules.age2 + 1));
        uiController.setLimitText(2, text(ML.home.shop.AGE_LIMIT2));
        uiController.onYearEditEndCallback = onYearEditEndCallback;
        uiController.onMonthEditEndCallback = onMonthEditEndCallback;
        _okButton = uiController.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        _okButton.setEnabled(false);
    }

    public override void update()
    {
        base.update();
        if (!_isInputCheckRequest)
            return;

        _isInputCheckRequest = false;
        _okButton.setEnabled(isFilled());
    }

    public void onYearEditEndCallback(string text) => _year = edited(text, ref _yearText, "[年]");

    public void onMonthEditEndCallback(string text) => _month = edited(text, ref _monthText, "[月]");

    public override void OnClickCommonPositive()
    {
        // A press that came before the last edit was checked still meets the rule.
        if (!isFilled())
            return;
        base.OnClickCommonPositive();
    }

    protected override void reportResult(eResult result) => _onResultCallback?.Invoke(result, _year, _month);

    /// <summary>Keeps a field's text as typed and asks for the check on the next frame; the number it reads, or 0 for none.</summary>
    private uint edited(string text, ref string kept, string logTag)
    {
        kept = text;
        uint value = ShopAgeRules.parse(text) ?? 0;
        if (value != 0)
            FwDebugLog.Print(logTag + "入力された生テキスト=" + text);
        _isInputCheckRequest = true;
        return value;
    }

    // Both fields typed is not enough: a year that is no number, or a month 13, would register a pilot with no limit.
    private bool isFilled() =>
        _yearText.Length > 0 && _monthText.Length > 0 && ShopAgeRules.isPlausibleBirth(_year, _month, TimeValueObject.Now.Year);
}

/// <summary>The age form: the three bands with their limits, and the two fields.</summary>
public sealed class ShopConfirmationDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public InputField? _yearInput { get; set; }

    [Stored]
    public InputField? _monthInput { get; set; }

    [Stored]
    public ShopAgeCategoryUISet?[] _shopAgeCategoryList { get; set; } = [];

    public Action<string>? onYearEditEndCallback { get; set; }

    public Action<string>? onMonthEditEndCallback { get; set; }

    public void setAgeText(int index, string text)
    {
        if (index >= 0 && index < _shopAgeCategoryList.Length)
            _shopAgeCategoryList[index].OrNull()?.setAgeText(text);
    }

    public void setLimitText(int index, string text)
    {
        if (index >= 0 && index < _shopAgeCategoryList.Length)
            _shopAgeCategoryList[index].OrNull()?.setLimitText(text);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _yearInput.OrNull()?.OnEndEdit.AddListener(text => onYearEditEndCallback?.Invoke(text));
        _monthInput.OrNull()?.OnEndEdit.AddListener(text => onMonthEditEndCallback?.Invoke(text));
        // Each key is checked as well: checked only at the end of an edit, OK stood grey over a month still being typed, though a
        // press on it went through.
        _yearInput.OrNull()?.OnValueChanged.AddListener(text => onYearEditEndCallback?.Invoke(text));
        _monthInput.OrNull()?.OnValueChanged.AddListener(text => onMonthEditEndCallback?.Invoke(text));
    }
}
