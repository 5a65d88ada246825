/*
 * Shows the descriptor's bool on a toggle control and flips it on Decide. Values read from the
 * descriptor are set silently while a flip notifies, so the action runs for changes made on the
 * control, not for those read in.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A switch bound to its descriptor's value; a change runs the descriptor's action.</summary>
public sealed class DebugWindowToggle : DebugWindowContent
{
    [Stored] public Lorvane.Engine.Toggle? _toggle;

    private DW.Setup.Toggle? setup => _setup as DW.Setup.Toggle;

    public Lorvane.Engine.Toggle? toggle => _toggle;

    public override void setupContent()
    {
        if (setup?.getOnValueChanged() is { } onChanged)
            _toggle?.OnValueChanged.AddListener(onChanged);
        _toggle?.SetIsOnWithoutNotify(setup?.getValue()?.getValue(true) ?? false);
    }

    public override void updateContent()
    {
        if (setup?.getValue() is { isUpdate: true } value)
            _toggle?.SetIsOnWithoutNotify(value.getValue(false));
    }

    public override void onInput(InputWork keys, Selectable control)
    {
        // consume comes first, so Decide is used up even if the toggle is gone.
        if (keys.consume(InputKey.Decide) && _toggle.OrNull() is { } toggle)
            toggle.IsOn = !toggle.IsOn;
    }

    public override Selectable? getNextSelectObject(Selectable? prev) => _toggle;
}
