namespace Lorvane.Game.UI;

/// <summary>
/// A text on screen that shows a message. While it is enabled with a message it holds one reference to the message's
/// book, and it shows the text in the first frame in which the book is loaded.
/// </summary>
public abstract class BaseLocalizeText : Component
{
    private object?[]? _parameters;
    private bool _isChange = true;
    private bool _holdsBook;

    /// <summary>The message; 0 for none.</summary>
    [Stored]
    public ulong m_key { get; set; }

    public abstract string text { get; set; }

    public abstract Color color { get; set; }

    public ulong key => m_key;

    public uint bookKey => (uint)(m_key >> 32);

    public uint msgKey => (uint)m_key;

    /// <summary>Shows another message. References to books move only while the text is enabled and so holds one.</summary>
    public void changeMessage(ulong key, bool isForceChange)
    {
        if (key == m_key && !isForceChange)
            return;

        uint newBook = (uint)(key >> 32);
        if (IsRunning && newBook != bookKey)
        {
            releaseHeldBook();
            m_key = key;
            holdBook();
        }

        m_key = key;
        _isChange = true;
        updateText();
    }

    public void setParameters(params object?[]? parameters)
    {
        _parameters = parameters is { Length: > 0 } ? [.. parameters] : null;
        _isChange = true;
        updateText();
    }

    /// <summary>Shows a literal text; the message no longer overwrites it until the next change.</summary>
    public void setText(string text)
    {
        this.text = text;
        _isChange = false;
    }

    public void updateText()
    {
        if (!IsRunning || FwUISSManager.MessageManager is not { } messages || !messages.isLoadedBook(bookKey))
            return;

        text = _parameters != null ? messages.getFormatMessage(m_key, _parameters) : messages.getMessage(m_key);
        _isChange = false;
    }

    protected override void callbackEnabled()
    {
        holdBook();
        if (_isChange)
            updateText();
    }

    protected override void callbackDisabled() => releaseHeldBook();

    protected override void callbackUpdate()
    {
        if (_isChange)
            updateText();
    }

    private void holdBook()
    {
        if (m_key == 0 || _holdsBook || FwUISSManager.MessageManager is not { } messages)
            return;

        if (messages.requestLoadBook(bookKey, isResident: false) < 0)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Text, "MessageManager Invalid book key : " + Name);
            return;
        }

        _holdsBook = true;
    }

    private void releaseHeldBook()
    {
        if (!_holdsBook)
            return;

        _holdsBook = false;
        FwUISSManager.MessageManager?.releaseBook(bookKey, isForce: false);
    }
}
