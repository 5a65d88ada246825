/*
 * Shows a message over the scene, used when a join fails; the caller sets text and close action
 * first, then activates it, and closing is left to that action.
 */
namespace Lorvane.Game.DevTools;

public sealed partial class MultiplayTestSceneController
{
    /// <summary>The scene's message window: a title, a text and a close button.</summary>
    public sealed class UIDialog
    {
        public SceneObject? _top { get; set; }

        public Text? _titleText { get; set; }

        public Text? _mainText { get; set; }

        public Button? _closeButton { get; set; }

        public void setActive(bool isActive) => _top.OrNull()?.SetActive(isActive);

        public void setText(string title, string main)
        {
            if (_titleText.OrNull() is { } titleText)
                titleText.Text = title;
            if (_mainText.OrNull() is { } mainText)
                mainText.Text = main;
        }

        /// <summary>
        /// The former action is removed first, so repeated failures do not stack up handlers.
        /// </summary>
        public void setCloseButtonCallback(Action? action) => setButtonCallback(_closeButton, action);
    }
}
