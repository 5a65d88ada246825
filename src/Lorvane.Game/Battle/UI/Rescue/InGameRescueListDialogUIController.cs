using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Battle;

/// <summary>The rescue list's face: the rooms that called for help, and a line for when none is open.</summary>
public sealed class InGameRescueListDialogUIController : CommonDialogUIControllerBase
{
    [Stored] private MultiEntryListScrollView? _multiEntryListScrollView;
    [Stored] private SceneObject? _noneText;
    private Action<CustomButton[]>? _buttonMethod;

    public MultiEntryListScrollView? ListView => _multiEntryListScrollView;

    public void SetActiveNoneText(bool active) => _noneText?.SetActive(active);

    /// <summary>What the list's nodes do with their buttons; the rescue list leaves them to the list's own click message.</summary>
    public void InitializeScript(Action<CustomButton[]> buttonMethod) => _buttonMethod = buttonMethod;
}
