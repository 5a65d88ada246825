/*
 * Keeps the settings of one dialog button and passes them on to its CustomButton and its label. A
 * template type is looked up in s_templates, which gives the colour category, the message key and
 * the reported kind together; a custom button gets these one by one. The setters store each value
 * and apply it to whatever parts are present. On awake, resetButton applies the stored settings
 * again, so whether the type is Custom decides which of them survive.
 */
using FrameworkButton = Lorvane.Game.MessageLabels.framework.button;

namespace Lorvane.Game.UI;

/// <summary>One button of a dialog's row: a template (or custom) kind, a colour category, a label and the kind it reports.</summary>
public sealed class CommonActionButtonSet : CommonButtonBase
{
    /// <summary>
    /// Each template type except Custom has a row here, and a new one needs a row too, or
    /// setButtonTemplate refuses it. Colour and reported kind are independent: Retire has the
    /// Warning colour but reports Negative, and Back has the Negative colour but reports Back.
    /// </summary>
    private static readonly Dictionary<eButtonTemplateType, (eButtonCategory Category, ulong Label, eButtonInnerType InnerType)> s_templates = new()
    {
        [eButtonTemplateType.OK] = (eButtonCategory.Positive, FrameworkButton.OK, eButtonInnerType.Positive),
        [eButtonTemplateType.Cancel] = (eButtonCategory.Negative, FrameworkButton.CANCEL, eButtonInnerType.Negative),
        [eButtonTemplateType.Yes] = (eButtonCategory.Positive, FrameworkButton.YES, eButtonInnerType.Positive),
        [eButtonTemplateType.No] = (eButtonCategory.Negative, FrameworkButton.NO, eButtonInnerType.Negative),
        [eButtonTemplateType.Close] = (eButtonCategory.Other, FrameworkButton.CLOSE, eButtonInnerType.Close),
        [eButtonTemplateType.Decide] = (eButtonCategory.Positive, FrameworkButton.DECIDE, eButtonInnerType.Positive),
        [eButtonTemplateType.Back] = (eButtonCategory.Negative, FrameworkButton.BACK, eButtonInnerType.Back),
        [eButtonTemplateType.Agree] = (eButtonCategory.Positive, FrameworkButton.AGREE, eButtonInnerType.Positive),
        [eButtonTemplateType.Disagree] = (eButtonCategory.Negative, FrameworkButton.DISAGREE, eButtonInnerType.Negative),
        [eButtonTemplateType.Buy] = (eButtonCategory.Positive, FrameworkButton.BUY, eButtonInnerType.Positive),
        [eButtonTemplateType.Next] = (eButtonCategory.Positive, FrameworkButton.NEXT, eButtonInnerType.Positive),
        [eButtonTemplateType.Start] = (eButtonCategory.Positive, FrameworkButton.START, eButtonInnerType.Positive),
        [eButtonTemplateType.Read] = (eButtonCategory.Positive, FrameworkButton.READ, eButtonInnerType.Positive),
        [eButtonTemplateType.Release] = (eButtonCategory.Positive, FrameworkButton.RELEASE, eButtonInnerType.Positive),
        [eButtonTemplateType.Use] = (eButtonCategory.Positive, FrameworkButton.USE, eButtonInnerType.Positive),
        [eButtonTemplateType.Delete] = (eButtonCategory.Positive, FrameworkButton.DELETE, eButtonInnerType.Positive),
        [eButtonTemplateType.DataTransfer] = (eButtonCategory.Positive, FrameworkButton.DATA_TRANSFER, eButtonInnerType.Positive),
        [eButtonTemplateType.Continue] = (eButtonCategory.Positive, FrameworkButton.CONTINUE, eButtonInnerType.Positive),
        [eButtonTemplateType.Retire] = (eButtonCategory.Warning, FrameworkButton.RETIRE, eButtonInnerType.Negative),
    };

    public enum eButtonTemplateType
    {
        OK = 0,
        Cancel = 1,
        Yes = 2,
        No = 3,
        Close = 4,
        Decide = 5,
        Back = 6,
        Agree = 7,
        Disagree = 8,
        Buy = 9,
        Next = 10,
        Start = 11,
        Read = 12,
        Release = 13,
        Use = 14,
        Delete = 15,
        DataTransfer = 16,
        Continue = 17,
        Retire = 18,
        /// <summary>
        /// Has no row in s_templates: the button's own stored category, label and kind count
        /// instead.
        /// </summary>
        Custom = 10000,
    }

    public enum eButtonCategory
    {
        Positive = 0,
        Negative = 1,
        Other = 2,
        Warning = 3,
    }

    /// <summary>
    /// What a click reports to the dialog, whatever the button's colour or label.
    /// </summary>
    public enum eButtonInnerType
    {
        Positive = 0,
        Negative = 1,
        Close = 2,
        Back = 3,
        Custom1 = 10000,
        Custom2 = 10001,
        Custom3 = 10002,
        Custom4 = 10003,
        Unknown = 20000,
    }

    [Stored]
    public CustomButton? m_button { get; set; }

    [Stored]
    public eButtonTemplateType m_templateType { get; set; } = eButtonTemplateType.Custom;

    [Stored]
    public eButtonCategory m_category { get; set; }

    [Stored]
    public eButtonInnerType m_innerType { get; set; } = eButtonInnerType.Unknown;

    /// <summary>
    /// True while the label follows m_messageKey, false after setButtonText. resetButton and
    /// setTextByMessageKey both depend on it.
    /// </summary>
    [Stored]
    public bool m_isTextFromMessage { get; set; } = true;

    [Stored]
    public ulong m_messageKey { get; set; }

    [Stored]
    public BaseLocalizeText? m_text { get; set; }

    /// <summary>
    /// A category without an entry leaves the button's present colours as they are.
    /// </summary>
    [Stored]
    public Dictionary<eButtonCategory, CustomButtonColorData> m_buttonColorList { get; set; } = [];

    public override CustomButton? button => m_button;

    public eButtonTemplateType templateType => m_templateType;

    public eButtonCategory buttonCategory => m_category;

    public eButtonInnerType innerType => m_innerType;

    public bool isTextFromMessage => m_isTextFromMessage;

    public ulong messageKey => m_messageKey;

    public string text => m_text.OrNull()?.text ?? "";

    /// <summary>
    /// For a template type, the table's values overwrite the stored category, message key and kind.
    /// A custom button keeps its own, and a literal label is left untouched.
    /// </summary>
    public void resetButton()
    {
        if (m_templateType != eButtonTemplateType.Custom)
        {
            setButtonTemplate(m_templateType);
            return;
        }

        setButtonCategory(m_category);
        if (m_isTextFromMessage)
            setTextByMessageKey(m_messageKey);
    }

    public void setButtonTemplate(eButtonTemplateType type)
    {
        // The type is stored before the lookup, so a type without a row is kept too, while colour,
        // label and kind stay as they were.
        m_templateType = type;
        if (!s_templates.TryGetValue(type, out var template))
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, "非対応のテンプレートが選択されました。");
            return;
        }

        setButtonCategory(template.Category);
        setTextByMessageKey(template.Label);
        m_innerType = template.InnerType;
    }

    public void setButtonCategory(eButtonCategory category)
    {
        // The category is recorded even when there is no colour entry or no live button to show
        // it.
        m_category = category;
        if (m_buttonColorList.TryGetValue(category, out var colors) && m_button.OrNull() is { } custom)
            custom.colorData = colors;
    }

    public void setTextByMessageKey(ulong msgKey)
    {
        m_messageKey = msgKey;
        if (m_text.OrNull() is { } label)
        {
            // setButtonText switches the label component off, so it has to be switched on again
            // here.
            label.Enabled = true;
            // The flag must be read before it is set to true below. After setButtonText it is
            // false, so the change is forced; with the order reversed, isForceChange would be
            // false every time.
            label.changeMessage(msgKey, isForceChange: !m_isTextFromMessage);
        }

        m_isTextFromMessage = true;
    }

    /// <summary>A literal label, which no longer follows the message books.</summary>
    public void setButtonText(string text)
    {
        // The message key stays stored, but with this flag off resetButton no longer applies it to
        // a custom button.
        m_isTextFromMessage = false;
        if (m_text.OrNull() is { } label)
        {
            label.Enabled = false;
            label.setText(text);
        }
    }

    /// <summary>
    /// Leaves m_templateType alone. On a button with a template type, the next resetButton puts the
    /// table's values back; setButtonCustom avoids that.
    /// </summary>
    public void setButtonSetting(eButtonCategory category, eButtonInnerType innerType, ulong msgKey)
    {
        setButtonCategory(category);
        setTextByMessageKey(msgKey);
        m_innerType = innerType;
    }

    public void setButtonSetting(eButtonCategory category, eButtonInnerType innerType, string text)
    {
        setButtonCategory(category);
        setButtonText(text);
        m_innerType = innerType;
    }

    /// <summary>
    /// Turns the button into a custom one first, so that a later resetButton, the one on awake
    /// included, keeps these values.
    /// </summary>
    public void setButtonCustom(eButtonCategory category, eButtonInnerType innerType, ulong msgKey)
    {
        m_templateType = eButtonTemplateType.Custom;
        setButtonSetting(category, innerType, msgKey);
    }

    public void setButtonCustom(eButtonCategory category, eButtonInnerType innerType, string text)
    {
        m_templateType = eButtonTemplateType.Custom;
        setButtonSetting(category, innerType, text);
    }

    /// <summary>
    /// Changes only what a click reports. A listener that reads innerType at the click sees the new
    /// kind without being attached again.
    /// </summary>
    public void setButtonInnerType(eButtonInnerType innerType) => m_innerType = innerType;

    protected override void callbackAwake() => resetButton();
}
