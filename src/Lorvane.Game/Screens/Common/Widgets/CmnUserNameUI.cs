/*
 * Keeps a player's name in an input field and shows or hides the field through its states. In
 * passes straight on to Stay, and Out hides the widget. Edits reach onValueChanged through the
 * listener added at initialization, which cuts the text at its first line break.
 */
namespace Lorvane.Game.Screens;

/// <summary>A captioned field for a player's name, on one line: a pasted name keeps its first line only.</summary>
public sealed class CmnUserNameUI : StatefulUIBase<CmnUserNameUI.State>
{
    public CmnUserNameUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    /// <summary>The caption over the field, which the template words.</summary>
    [Stored]
    public FwTextUIBase? _title { get; set; }

    [Stored]
    public InputField? _inputField { get; set; }

    public void startIn() => _stateCtrl.show(State.In);

    public void startOut() => changeState(State.Out);

    public string getUserName() => _inputField.OrNull()?.Text ?? "";

    public void setUserName(string name) => _inputField.OrNull()?.SetTextWithoutNotify(name);

    public void onValueChanged(string text)
    {
        // For "Ann", a line break and "Bob", lineEnd is 3 and "Ann" is kept; a text that starts
        // with a break becomes empty.
        int lineEnd = text.IndexOf('\n', StringComparison.Ordinal);
        // The cut text goes back without a notification, so this handler is not called again for
        // its own change.
        if (lineEnd >= 0)
            _inputField.OrNull()?.SetTextWithoutNotify(text[..lineEnd]);
    }

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => changeState(State.Stay));
        _stateCtrl.registerState(State.Out, _stateCtrl.hide);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _inputField.OrNull()?.OnValueChanged.AddListener(onValueChanged);
    }
}
