namespace Lorvane.Game.DevTools;

public sealed partial class MultiplayTestSceneController
{
    /// <summary>The first panel: the local nickname, and the start into the lobby or into a room of one.</summary>
    public sealed class UILogin
    {
        public SceneObject? _top { get; set; }

        public InputField? _userNameInput { get; set; }

        public Button? _startButton { get; set; }

        public Button? _startButton_Single { get; set; }

        public void setActive(bool isActive) => _top.OrNull()?.SetActive(isActive);

        public void setStartButtonCallback(Action? action) => setButtonCallback(_startButton, action);

        public void setSingleButtonCallback(Action? action) => setButtonCallback(_startButton_Single, action);

        public void setName(string text) => _userNameInput.OrNull()?.SetTextWithoutNotify(text);

        public string getName() => _userNameInput.OrNull()?.Text ?? "";
    }
}
