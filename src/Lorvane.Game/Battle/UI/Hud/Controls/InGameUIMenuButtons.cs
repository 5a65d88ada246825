/*
 * Gives the HUD one place to hook up and show its menu, calibration and rescue buttons. Click
 * actions are added to the buttons' own OnClick events, while switchPosMenuButton moves the menu
 * button between corners by changing its parent transform.
 */
namespace Lorvane.Game.Battle;

/// <summary>The menu, calibration and rescue buttons; the menu button sits in the corner that the control layout leaves free.</summary>
public sealed class InGameUIMenuButtons : FwUIBase
{
    public enum eMenuButtonPosType
    {
        Right = 0,
        Left = 1,
    }

    [Stored]
    public InGameUIButton? _calibrationButton { get; set; }

    [Stored]
    public InGameUIButton? _menuButton { get; set; }

    [Stored]
    public InGameUIButton? _rescueButton { get; set; }

    [Stored]
    public Dictionary<eMenuButtonPosType, Transform> _PosMenuButton { get; set; } = [];

    public void addOnClickCalibration(Action action) => addClick(_calibrationButton, action);

    public void addOnClickMenu(Action action) => addClick(_menuButton, action);

    public void addOnClickRescue(Action action) => addClick(_rescueButton, action);

    public void SetActiveRescueButton(bool active) => _rescueButton.OrNull()?.setGameObjectActive(active);

    public void setActiveCalibration(bool active) => _calibrationButton.OrNull()?.setGameObjectActive(active);

    public void switchPosMenuButton(bool isLeft)
    {
        // Fewer than two corners leave nothing to switch between, so the button stays where it is.
        if (_menuButton.OrNull() is not { } menu || _PosMenuButton.Count <= 1)
            return;

        var corner = isLeft ? eMenuButtonPosType.Left : eMenuButtonPosType.Right;
        // Without its world pose kept, the button carries its local offset over to the new corner;
        // keeping the pose would leave it in its old place.
        if (_PosMenuButton.TryGetValue(corner, out var parent) && parent.IsAlive())
            menu.Transform.SetParent(parent, keepWorldPose: false);
    }

    private static void addClick(InGameUIButton? button, Action action)
    {
        // A missing button drops the action silently. Actions add up, so a repeated call makes one
        // click run the action twice.
        if (button.OrNull() is { } live)
            live.OnClick += action;
    }
}
