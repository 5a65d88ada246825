namespace Lorvane.Game.Screens;

/// <summary>Asks for a player id to look for. The opener searches; this dialog hands back the result and the id.</summary>
public sealed class FriendIDSearchDialog : TextEntryDialogBase<FriendIDSearchDialogUIController, FriendIDSearchDialog.Result>
{
    private readonly string _initId;
    private readonly string _title = "";
    private readonly string _text = "";
    private CommonActionButtonSet? _okButton;
    private bool _isIdCheckRequest;
    private string _editEndId = "";

    public FriendIDSearchDialog(string initId, int maxInputLen, Action<Result, string>? finishCallback)
        // Only OK reports Ok; every other way out, the back key and a forced close included, reports Cancel.
        : base(maxInputLen, finishCallback, Result.Cancel, Result.Cancel)
    {
        _initId = initId;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_FriendIDSearch");
    }

    public FriendIDSearchDialog(string title, string text, string initId, int maxInputLen, Action<Result, string>? finishCallback)
        : this(initId, maxInputLen, finishCallback)
    {
        _title = title;
        _text = text;
    }

    public enum Result
    {
        Ok = 0,
        Cancel = 1,
    }

    public bool isOkEnabled => _okButton.OrNull()?.isButtonEnable == true;

    protected override string handedText => _editEndId;

    public override void initialize()
    {
        base.initialize();
        if (uiController == null)
            return;

        uiController.setIdInputText(_initId, _maxInputLen);
        uiController.onIdEditEndCallback = onIdEditEndCallback;
        if (_title.Length > 0)
            uiController.setTitleText(_title);
        if (_text.Length > 0)
            uiController.setText(_text);
        _okButton = uiController.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        // Even an id given at the start waits for an edit.
        _okButton.setEnabled(false);
    }

    public override void update()
    {
        base.update();
        TextEntryCheck.run(ref _isIdCheckRequest, _editEndId, _okButton);
    }

    public void onIdEditEndCallback(string text)
    {
        FwDebugLog.Print("Id edited: " + text);
        _editEndId = text.Trim();
        _isIdCheckRequest = true;
    }

    public override void OnClickCommonPositive()
    {
        base.OnClickCommonPositive();
        _result = Result.Ok;
    }
}

/// <summary>The id search's field and the line above it.</summary>
public sealed class FriendIDSearchDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public InputField? _idInput { get; set; }

    [Stored]
    public FwTextUI? _text { get; set; }

    public Action<string>? onIdEditEndCallback { get; set; }

    public void setIdInputText(string text, int maxLen)
    {
        if (_idInput.OrNull() is not { } field)
            return;
        field.CharacterLimit = maxLen;
        field.SetTextWithoutNotify(text);
    }

    /// <summary>A text of the opener's own, which no message book then replaces.</summary>
    public void setText(string text)
    {
        if (_text.OrNull()?.GetComponent<BaseLocalizeText>() is { } localized)
            localized.Enabled = false;
        _text.OrNull()?.setText(text);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // OK follows the id as it is typed: waiting for the edit's end left OK grey, and the first click on it only ended the edit.
        _idInput.OrNull()?.OnValueChanged.AddListener(text => onIdEditEndCallback?.Invoke(text));
        _idInput.OrNull()?.OnEndEdit.AddListener(text => onIdEditEndCallback?.Invoke(text));
    }
}
