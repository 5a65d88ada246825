namespace Lorvane.Game.Screens;

/// <summary>
/// The game's own web view: it fetches a page of the service and lays its paragraphs and links out in a scrolling column. A link to
/// another page of the service opens here; a link in the view's message scheme is handed to its owner as a message.
/// </summary>
public sealed class WebView : Component
{
    public const string MessageScheme = "lorvane://";

    private static readonly HttpClient s_client = new() { Timeout = TimeSpan.FromSeconds(15) };

    private readonly List<SceneObject> _shown = [];
    private int _loadCount;

    /// <summary>The column that the page's parts are put into.</summary>
    [Stored]
    public RectTransform? _content { get; set; }

    [Stored]
    public Text? _paragraphTemplate { get; set; }

    [Stored]
    public CustomButton? _linkTemplate { get; set; }

    [Stored]
    public SceneObject? _loadingMark { get; set; }

    public event Action<string>? onPageStarted;

    public event Action<string, int>? onPageFinished;

    public event Action<string, string>? onPageErrorReceived;

    public event Action<string>? onMessageReceived;

    /// <summary>The page asked to be closed; the answer says whether it may.</summary>
    public event Func<bool>? onShouldClose;

    public string url { get; private set; } = "";

    /// <summary>The heading of the page shown, empty until one has loaded.</summary>
    public string pageTitle { get; private set; } = "";

    public bool isLoading => _loadingMark.IsAlive() && _loadingMark.IsActive;

    public void show() => SceneObject.SetActive(true);

    public void hide() => SceneObject.SetActive(false);

    /// <summary>Starts loading a page; a later load supersedes one still under way.</summary>
    public void load(string address)
    {
        url = address;
        int load = ++_loadCount;
        _loadingMark.OrNull()?.SetActive(true);
        onPageStarted?.Invoke(address);
        _ = fetch(address, load);
    }

    /// <summary>What a tap on a link does: a message for the owner, another page here, or a close request.</summary>
    public void followLink(string href)
    {
        if (href.StartsWith(MessageScheme, StringComparison.OrdinalIgnoreCase))
        {
            if (href.Equals(MessageScheme + "close", StringComparison.OrdinalIgnoreCase))
                onShouldClose?.Invoke();
            else
                onMessageReceived?.Invoke(href);
            return;
        }

        if (WebPage.resolve(url, href) is { } target && isSameService(target))
            load(target);
        else
            onMessageReceived?.Invoke(MessageScheme + "openurl:" + (WebPage.resolve(url, href) ?? href));
    }

    private bool isSameService(string target) =>
        Uri.TryCreate(url, UriKind.Absolute, out var page) && Uri.TryCreate(target, UriKind.Absolute, out var other)
        && page.Scheme == other.Scheme && page.Authority == other.Authority;

    private async Task fetch(string address, int load)
    {
        string html;
        try
        {
            html = await BackgroundWork.Run(() => s_client.GetStringAsync(address));
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            if (load == _loadCount && this.IsAlive())
                showError(address, failure.Message);
            return;
        }

        if (load != _loadCount || !this.IsAlive())
            return;

        showPage(WebPage.parse(html));
        onPageFinished?.Invoke(address, 200);
    }

    private void showError(string address, string message)
    {
        clear();
        pageTitle = "";
        addParagraph(message);
        _loadingMark.OrNull()?.SetActive(false);
        onPageErrorReceived?.Invoke(address, message);
    }

    private void showPage(WebPage page)
    {
        clear();
        pageTitle = page.title;
        foreach (var paragraph in page.paragraphs)
            addParagraph(paragraph);
        foreach (var link in page.links)
            addLink(link);
        _loadingMark.OrNull()?.SetActive(false);
        if (_content.IsAlive())
            LayoutRebuilder.ForceRebuildLayoutImmediate(_content);
    }

    private void addParagraph(string text)
    {
        if (!_paragraphTemplate.IsAlive() || !_content.IsAlive())
            return;

        var paragraph = _paragraphTemplate.SceneObject.Clone(_content);
        paragraph.SetActive(true);
        paragraph.GetComponent<Text>()!.Text = text;
        _shown.Add(paragraph);
    }

    private void addLink(WebPage.Link link)
    {
        if (!_linkTemplate.IsAlive() || !_content.IsAlive())
            return;

        var copy = _linkTemplate.SceneObject.Clone(_content);
        copy.SetActive(true);
        if (copy.GetComponentInChildren<Text>() is { } label)
            label.Text = link.text;
        copy.GetComponent<CustomButton>()!.onClick += () => followLink(link.href);
        _shown.Add(copy);
    }

    private void clear()
    {
        foreach (var shown in _shown)
            shown.Destroy();
        _shown.Clear();
    }
}
