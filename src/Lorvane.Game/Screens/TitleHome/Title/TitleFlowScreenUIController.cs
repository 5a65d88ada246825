/*
 * Switches the title flow's logo and caution panels on and off, passing over any root that is
 * unset or no longer alive.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The title flow's view: the boot logo, and the caution panel with its text.</summary>
public sealed class TitleFlowScreenUIController : ScreenUIControllerBase
{
    [Stored]
    public SceneObject? _startingLogoRoot { get; set; }

    [Stored]
    public SceneObject? _startingCautionRoot { get; set; }

    [Stored]
    public SceneObject? _startingCautionTextRoot { get; set; }

    public void SetVisibleStartingLogoRoot(bool isVisible) => _startingLogoRoot.OrNull()?.SetActive(isVisible);

    public void SetVisibleStartingCautionRoot(bool isVisible, bool isTextVisible)
    {
        _startingCautionRoot.OrNull()?.SetActive(isVisible);
        // Hiding the panel leaves the text root as it was, so isTextVisible counts only when
        // isVisible is true.
        if (isVisible)
            _startingCautionTextRoot.OrNull()?.SetActive(isTextVisible);
    }
}
