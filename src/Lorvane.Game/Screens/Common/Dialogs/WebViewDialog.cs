namespace Lorvane.Game.Screens;

/// <summary>
/// A page of the service inside a common dialog. Until the dialog has come in, neither the back key nor the page can close it. A page
/// may ask for an address to be opened outside the game; only web addresses are, in the player's browser.
/// </summary>
public sealed class WebViewDialog : CommonDialogScreenBase<WebViewDialogUIController>
{
    private const string OpenUrlMessage = WebView.MessageScheme + "openurl:";

    private readonly string _url;
    private readonly string _title;
    private readonly Action? _finishCallback;
    private WebView? _webView;
    private bool _isOnShouldClose;
    private bool _isUpdate;

    public WebViewDialog(string url, string title, Action? finishCallback)
    {
        _url = url;
        _title = title;
        _finishCallback = finishCallback;
        addPrefabAddress("UISS/Common/WebView/Prefabs/Pf_WebView_Lay");
        FwDebugLog.Print("Open WebView URL=" + url);
    }

    public WebViewDialog(string url, ulong titleId, Action? finishCallback)
        : this(url, FwUISSManager.MessageManager?.getMessage(titleId) ?? "", finishCallback)
    {
    }

    public WebView? webView => _webView;

    public override void initialize()
    {
        base.initialize();
        uiController?.setTitleText(_title);
        _webView = uiController?.webView;
        if (_webView == null)
            return;

        _webView.onPageStarted += page => FwDebugLog.Print("WebView started: " + page);
        _webView.onPageFinished += onPageFinished;
        _webView.onPageErrorReceived += (page, error) => FwDebugLog.PrintWarning($"WebView error: {page} {error}");
        _webView.onMessageReceived += onMessageReceived;
        _webView.onShouldClose += onShouldClose;
    }

    public override void start()
    {
        base.start();
        _webView?.load(_url);
        _webView?.show();
    }

    public override bool startWait()
    {
        if (base.startWait())
            return true;

        _isUpdate = true;
        return false;
    }

    public override void onBackButton()
    {
        if (_isUpdate)
            OnClickCommonClose();
    }

    public override void end()
    {
        base.end();
        if (!_isOnShouldClose)
            _webView?.hide();
    }

    public override void release()
    {
        _webView?.hide();
        _webView = null;
        _finishCallback?.Invoke();
        base.release();
    }

    /// <summary>
    /// The first page carries the title that its opener gave; a page reached by a link carries its own heading, so that the commerce
    /// notice reached from the terms does not read as the terms.
    /// </summary>
    private void onPageFinished(string page, int status)
    {
        FwDebugLog.Print($"WebView finished: {page} status={status}");
        var title = isFirstPage(page) ? _title : _webView?.pageTitle;
        if (!string.IsNullOrEmpty(title))
            uiController?.setTitleText(title);
    }

    private bool isFirstPage(string page) =>
        Uri.TryCreate(page, UriKind.Absolute, out var shown) && Uri.TryCreate(_url, UriKind.Absolute, out var first) ? shown == first : page == _url;

    /// <summary>An address from a page is outside input: the host opens web addresses only, and never through a shell.</summary>
    private static void onMessageReceived(string message)
    {
        FwDebugLog.Print("WebView message: " + message);
        if (!message.StartsWith(OpenUrlMessage, StringComparison.OrdinalIgnoreCase))
            return;

        string address = message[OpenUrlMessage.Length..];
        FwDebugLog.Print("OpenURL : " + address);
        BrowserPage.open(address);
    }

    private bool onShouldClose()
    {
        if (!_isUpdate)
        {
            FwDebugLog.Print("WebView close request canceled");
            return false;
        }

        _isOnShouldClose = true;
        closeScreen();
        return true;
    }
}

public sealed class WebViewDialogUIController : CommonDialogUIControllerBase
{
    /// <summary>The area of the dialog that the page covers; the view lives on it.</summary>
    [Stored]
    public RectTransform? _webViewArea { get; set; }

    public RectTransform? webViewArea => _webViewArea.OrNull();

    public WebView? webView => _webViewArea.OrNull()?.SceneObject.GetComponent<WebView>();
}
