/*
 * Binds the menu's buttons and fills its row of cube icons whenever initialize runs. The icons are
 * copies of the template _iconBase, kept in _icons so that a later opening uses them again; the
 * icon at index i shows the cube at index i. They last until callbackDestroyed destroys them and
 * empties the list.
 */
namespace Lorvane.Game.Battle;

/// <summary>The menu's face: its options and retreat buttons, and one icon for each cube on the player's base.</summary>
public sealed class InGameMenuDialogUIController : CommonDialogUIControllerBase
{
    [Stored] private CustomButton? _optionButton;
    [Stored] private CustomButton? _retreatButton;
    [Stored] private RectTransform? _iconTop;
    [Stored] private BattleCubeStatusIconUI? _iconBase;
    [Stored] private SceneObject? _emptyText;
    private readonly List<BattleCubeStatusIconUI> _icons = [];

    public IReadOnlyList<BattleCubeStatusIconUI> Icons => _icons;

    /// <param name="option">The options button's action; without one the button is not shown.</param>
    public void initialize(Action? option, Action? retreat)
    {
        bindButton(_optionButton, option);
        bindButton(_retreatButton, retreat);
        if (_optionButton != null)
            _optionButton.SceneObject.SetActive(option != null);
        // In the tutorial the retreat button is disabled but not hidden, unlike an options button
        // without an action.
        if (_retreatButton != null && InGameManager.Instance?.Mode == InGameManager.StageMode.Tutorial)
            _retreatButton.isButtonEnable = false;
        showCubes();
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        foreach (var icon in _icons)
            icon.SceneObject.Destroy();
        _icons.Clear();
    }

    private void showCubes()
    {
        var strikeBase = InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.StrikeBase;
        var count = strikeBase?.getCubeCount() ?? 0;
        _iconBase?.SceneObject.SetActive(false);
        for (var i = 0; i < count && _iconBase != null; i++)
        {
            // A copy is made only where the list is too short: with three icons and five cubes,
            // indexes 0 to 2 are used again and 3 and 4 are new.
            if (i >= _icons.Count && FwUIManager.Instance.instantiate<BattleCubeStatusIconUI>(_iconBase.SceneObject, _iconTop) is { } copy)
                _icons.Add(copy);
            // Still too short means that the copy failed, so the loop stops before it would index
            // past the end.
            if (i >= _icons.Count)
                break;
            _icons[i].setImage(strikeBase!.getCubeDropId(i));
            _icons[i].SceneObject.SetActive(true);
        }

        if (_emptyText != null && _emptyText.IsActive != (count < 1))
            _emptyText.SetActive(count < 1);
    }

    private static void bindButton(CustomButton? button, Action? action)
    {
        if (button == null)
            return;
        // Earlier listeners go first, since binding the same button again would otherwise run an
        // action twice for one press.
        button.removeAllClickListeners();
        button.removeAllLongClickListeners();
        if (action != null)
            button.onClick += action;
    }
}
