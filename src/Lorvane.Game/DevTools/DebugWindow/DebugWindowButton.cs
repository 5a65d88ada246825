/*
 * Shows a descriptor's text on a button and runs its action from a click or the pad's Decide key;
 * with a descriptor of another type, setup is null and no text or action is bound.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A button that runs its descriptor's action.</summary>
public sealed class DebugWindowButton : DebugWindowContent
{
    [Stored] public Lorvane.Engine.Button? _button;
    [Stored] public Text? _text;

    private DW.Setup.Button? setup => _setup as DW.Setup.Button;

    public override void setupContent()
    {
        if (_text.OrNull() is { } text)
            text.Text = readText(setup?.getTextValue(), true);
        if (setup?.getOnCliuck() is { } onClick)
            _button?.OnClick.AddListener(onClick);
    }

    /// <summary>
    /// The text is rewritten only when its value reports an update.
    /// </summary>
    public override void updateContent()
    {
        if (_text.OrNull() is { } text && setup?.getTextValue() is { isUpdate: true } value)
            text.Text = value.getValue(false);
    }

    /// <summary>
    /// Invokes the same event as a click, so both run the same listeners.
    /// </summary>
    public override void onInput(InputWork keys, Selectable control)
    {
        if (keys.consume(InputKey.Decide))
            _button?.OnClick.Invoke();
    }

    public override Selectable? getNextSelectObject(Selectable? prev) => _button;
}
