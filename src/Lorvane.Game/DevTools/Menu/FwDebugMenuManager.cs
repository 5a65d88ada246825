namespace Lorvane.Game.DevTools;

/// <summary>
/// The developer menu's panel in its scene: the backdrop with the page's title and rows on it. The menu's scene brings it
/// up with the first page and keeps it down before, while the developer's player signs in.
/// </summary>
public sealed class FwDebugMenuManager : FwScriptSingletonBase<FwDebugMenuManager>
{
    [Stored] public SceneObject? _backImgObj { get; set; }

    [Stored] public Text? _titleText { get; set; }

    [Stored] public Text? _pageContents { get; set; }

    public bool isVisible() => _backImgObj.OrNull()?.IsActive ?? false;

    /// <summary>Shows or hides the backdrop and the two texts on it together.</summary>
    public void setVisible(bool isVisible)
    {
        _backImgObj.OrNull()?.SetActive(isVisible);
        _titleText.OrNull()?.SceneObject.SetActive(isVisible);
        _pageContents.OrNull()?.SceneObject.SetActive(isVisible);
    }
}
