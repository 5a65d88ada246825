/*
 * Describes a text dialog and keeps what its caller asked for until the screen steps use it. The
 * public constructors wrap literal strings or message keys in TextData and chain to the private
 * one; those for a template pass no button list, the others pass one or two custom buttons.
 * Whether that list is null later decides which kind of row is shown. Callers may set the back
 * key, the custom click callback and the text alignment after construction, and read the answer
 * from the result callback or from result.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.UI;

/// <summary>
/// The ready-made text dialog: a title, a message and template or custom buttons, with its result handed to a callback
/// once it has gone. Its window is a copy of the system UI's template.
/// </summary>
public sealed partial class GeneralDialog : CommonDialogScreenBase
{
    private readonly TextData m_titleText;
    private readonly TextData m_messageText;
    /// <summary>
    /// Null means the template's own buttons. A list replaces them, and its order fixes the
    /// results: index 0 answers custom1, index 1 custom2.
    /// </summary>
    private readonly List<ButtonData>? m_customButtonList;
    /// <summary>
    /// A set, so a book shared by the title, message and buttons is requested once and released
    /// once.
    /// </summary>
    private readonly HashSet<uint> m_loadBooKKeyList = [];
    private readonly Action<eResult>? m_callbak;
    private GeneralDialogUIController? m_uiController;
    private eTemplateType m_templateType = eTemplateType.OK;
    /// <summary>
    /// The answer reported when the dialog closes without any button or back key having stored one.
    /// </summary>
    private eResult m_result = eResult.Cancel;
    private TextAnchor? m_requestMessageTextAnchoer;
    private Action<eResult>? m_callbackOnClickCustomButton;
    private bool m_enableBackKey = true;

    public GeneralDialog(eTemplateType templateType, string title, string message, Action<eResult>? callback)
        : this(templateType, new TextData(title), new TextData(message), null, callback)
    {
    }

    public GeneralDialog(eTemplateType templateType, ulong title, string message, Action<eResult>? callback)
        : this(templateType, new TextData(title), new TextData(message), null, callback)
    {
    }

    public GeneralDialog(eTemplateType templateType, ulong title, ulong message, Action<eResult>? callback)
        : this(templateType, new TextData(title), new TextData(message), null, callback)
    {
    }

    /// <summary>
    /// The button answers custom1 and not OK, because the custom list takes the place of the OK
    /// template's row. The template passed here still decides the back key's answer when the button
    /// is not negative.
    /// </summary>
    public GeneralDialog(string title, string message, eButtonCategory category, string buttonText, Action<eResult>? callback)
        : this(eTemplateType.OK, new TextData(title), new TextData(message), [new ButtonData(category, new TextData(buttonText))], callback)
    {
    }

    public GeneralDialog(ulong title, string message, eButtonCategory category, string buttonText, Action<eResult>? callback)
        : this(eTemplateType.OK, new TextData(title), new TextData(message), [new ButtonData(category, new TextData(buttonText))], callback)
    {
    }

    public GeneralDialog(ulong title, string message, eButtonCategory category, ulong buttonText, Action<eResult>? callback)
        : this(eTemplateType.OK, new TextData(title), new TextData(message), [new ButtonData(category, new TextData(buttonText))], callback)
    {
    }

    public GeneralDialog(ulong title, string message, eButtonCategory category1, ulong button1, eButtonCategory category2, ulong button2, Action<eResult>? callback)
        : this(
            eTemplateType.OK,
            new TextData(title),
            new TextData(message),
            [new ButtonData(category1, new TextData(button1)), new ButtonData(category2, new TextData(button2))],
            callback)
    {
    }

    private GeneralDialog(eTemplateType templateType, TextData title, TextData message, List<ButtonData>? customButtons, Action<eResult>? callback)
        : base(loadStepMax: 1)
    {
        m_templateType = templateType;
        m_titleText = title;
        m_messageText = message;
        m_customButtonList = customButtons;
        m_callbak = callback;
    }

    public enum eTemplateType
    {
        OK = 0,
        Close = 1,
        YesNo = 2,
        OkCancel = 3,
        DecideCancel = 4,
        ContinueRetire = 5,
    }

    /// <summary>
    /// OK, YES and Decide are one value, as are Cancel and No, so a test for one covers its twins,
    /// and a switch cannot list two of them as separate cases. The custom values must stay
    /// consecutive, since a button's index is added to custom1 to get its result.
    /// </summary>
    public enum eResult
    {
        OK = 0,
        YES = 0,
        Decide = 0,
        Cancel = 1,
        No = 1,
        Close = 2,
        custom1 = 1000,
        custom2 = 1001,
        custom3 = 1002,
    }

    public eResult result => m_result;

    public GeneralDialogUIController? uiController => m_uiController.OrNull();

    /// <summary>
    /// Stops the back key only; the buttons on the window still close the dialog.
    /// </summary>
    public void setEnableBackKey(bool enable) => m_enableBackKey = enable;

    /// <summary>
    /// There is one slot, so the last call wins: setting a callback on a dialog made by question
    /// replaces the sounds that question put there.
    /// </summary>
    public void setCallbackOnClickCustom(Action<eResult>? callback) => m_callbackOnClickCustomButton = callback;

    /// <summary>A question's own two buttons sound as they read: the first steps back, the second goes on.</summary>
    public void setBackAndGoOnSounds() => setCallbackOnClickCustom(playBackAndGoOnSound);

    /// <summary>
    /// A question of two buttons, one that steps back (answered as <see cref="eResult.custom1"/>) and one that goes on
    /// (<see cref="eResult.custom2"/>), each sounding as it reads.
    /// </summary>
    public static GeneralDialog question(ulong title, string message, ulong backButton, ulong goOnButton, Action<eResult>? callback)
    {
        // The back button is negative and comes first, so pressing it and using the back key give
        // the same custom1 and the same sound.
        var dialog = new GeneralDialog(title, message, eButtonCategory.Negative, backButton, eButtonCategory.Positive, goOnButton, callback);
        dialog.setBackAndGoOnSounds();
        return dialog;
    }

    private static void playBackAndGoOnSound(eResult result)
    {
        // Gets m_result from closeAfterCustom; whatever is not custom1 sounds as going on.
        if (result == eResult.custom1)
            UIServices.playSE_Cancel();
        else
            UIServices.playSE_Decie();
    }

    /// <summary>
    /// May be called before the dialog has its window: the alignment is then held until initialize,
    /// and a later call replaces the one held.
    /// </summary>
    public void SetExplainTextAlignment(TextAnchor alignment)
    {
        if (uiController is { } controller)
            controller.SetExplainTextAlignment(alignment);
        else
            m_requestMessageTextAnchoer = alignment;
    }

    /// <summary>The window's size follows the lines that the message wraps to; a trailing line break counts one more.</summary>
    public void DecideWindowSize() => uiController?.SetWindowSizeFor(uiController.GetMessageText());

    /// <summary>
    /// Holds either a literal or a message key, and the constructor chosen decides which. A key of
    /// 0 counts as no key, so resolve then returns the literal.
    /// </summary>
    public sealed class TextData
    {
        public TextData(string text) => m_text = text;

        public TextData(ulong msgKey) => m_msgKey = msgKey;

        public string m_text { get; } = "";

        /// <summary>0: the literal text is used.</summary>
        public ulong m_msgKey { get; }

        /// <summary>
        /// The empty fallback belongs to the key branch alone, for when there is no message manager
        /// or it returns null. A key is resolved in loadEnd, after its book has been waited for.
        /// </summary>
        public string resolve() => m_msgKey == 0 ? m_text : FwUISSManager.MessageManager?.getMessage(m_msgKey) ?? "";
    }

    /// <summary>
    /// The category goes to the frame as the button's setting and also lets the back key find the
    /// negative button.
    /// </summary>
    public sealed class ButtonData(eButtonCategory category, TextData textData)
    {
        public eButtonCategory m_category { get; } = category;

        public TextData m_textData { get; } = textData;
    }
}
