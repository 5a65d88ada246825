namespace Lorvane.Playtest;

// The player's hands. Everything goes through the engine's input queue, as the window's events do, and takes the frames it takes.
public sealed partial class PlaytestGame
{
    private readonly HashSet<Key> _heldKeys = [];
    private Vector2? _heldPointer;

    /// <summary>A press and release at a point in reference units (1920 by 1080, y up), as quick as a tap on a touchpad.</summary>
    public void Click(Vector2 point)
    {
        InputQueue.MovePointer(point);
        InputQueue.SetButton(point, isDown: true);
        InputQueue.SetButton(point, isDown: false);
        RunUntilInputIsTaken();
    }

    /// <summary>Clicks what is labelled or named <paramref name="label"/>, where it shows. Something covering it takes the click and fails.</summary>
    public void Click(string label)
    {
        var target = ClickTargets.Find(label) ?? Fail<ClickTarget>($"Nothing on the screen is labelled {label}.");
        if (ClickTargets.HitAt(target.Point) is var hit && hit?.Owner != target.Owner)
            Fail($"{label} is at {target.Point}, but a click there would reach {hit?.Description ?? "nothing"}.");

        Click(target.Point);
    }

    /// <summary>
    /// Clicks the middle of the words shown, as a player clicks on a prompt that asks for a click anywhere; what the click reaches is
    /// the game's own hit-testing, so words that swallow it fail the step that waits for what it should do.
    /// </summary>
    public void ClickWords(string words)
    {
        var text = Scenes.FindAll<TextGraphic>().FirstOrDefault(shown => shown.IsRunning && shown.SceneObject.IsActiveInTree && shown.Text.Trim() == words)
            ?? Fail<TextGraphic>($"No words on the screen read {words}.");
        Click(EventSystem.ScreenCenterOf(text.RectTransform));
    }

    /// <summary>Waits until what is labelled so shows and nothing covers it, a fade included, then clicks it, as a player waits to see it.</summary>
    public void ClickWhenShown(string label, float seconds = 10)
    {
        WaitUntil(() => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner, $"{label} to show", seconds);
        Click(label);
    }

    /// <summary>
    /// The same for a button that the game greys out or holds while it cannot act, as a room's stamps while the room's own
    /// requests are out: the player waits until it lights and its screen takes input again before the tap.
    /// </summary>
    public void ClickWhenEnabled(string label, float seconds = 10)
    {
        WaitUntil(() => ClickTargets.Find(label) is { Owner: SceneObject owner } target && ClickTargets.HitAt(target.Point)?.Owner == owner
            && owner.GetComponent<Lorvane.Game.UI.CustomButton>() is not { isButtonEnable: false }
            && owner.GetComponentInParents<Lorvane.Game.UI.UIControllerBase>() is not { isInteractable: false }, $"{label} to show and take input", seconds);
        Click(label);
    }

    public void Type(string text)
    {
        InputQueue.TypeText(text);
        RunUntilInputIsTaken();
    }

    public void Press(Key key)
    {
        InputQueue.SetKey(key, isDown: true);
        InputQueue.SetKey(key, isDown: false);
        RunUntilInputIsTaken();
    }

    /// <summary>Holds a key down for a while, as one steers.</summary>
    public void Hold(Key key, float seconds)
    {
        InputQueue.SetKey(key, isDown: true);
        RunSeconds(seconds);
        InputQueue.SetKey(key, isDown: false);
        RunUntilInputIsTaken();
    }

    /// <summary>Holds exactly these keys from now on, as fingers resting on the steering keys; an empty set lets all go.</summary>
    public void HoldKeys(IReadOnlySet<Key> keys)
    {
        foreach (var key in _heldKeys.Except(keys).ToList())
            InputQueue.SetKey(key, isDown: false);
        foreach (var key in keys.Except(_heldKeys))
            InputQueue.SetKey(key, isDown: true);
        _heldKeys.Clear();
        _heldKeys.UnionWith(keys);
    }

    /// <summary>Taps the middle of a UI element. Something covering it takes the tap and fails, as with a labelled click.</summary>
    public void Tap(RectTransform target)
    {
        if (!CanTap(target))
            Fail($"{target.TreePath} is at {EventSystem.ScreenCenterOf(target)}, but a tap there would reach {ClickTargets.HitAt(EventSystem.ScreenCenterOf(target))?.Description ?? "nothing"}.");

        Click(EventSystem.ScreenCenterOf(target));
    }

    /// <summary>Puts the finger down on the middle of a UI element and keeps it there, as one holds a row to read more of it.</summary>
    public void PressAndHold(RectTransform target)
    {
        if (!CanTap(target))
            Fail($"{target.TreePath} is at {EventSystem.ScreenCenterOf(target)}, but a press there would reach {ClickTargets.HitAt(EventSystem.ScreenCenterOf(target))?.Description ?? "nothing"}.");

        _heldPointer = EventSystem.ScreenCenterOf(target);
        InputQueue.MovePointer(_heldPointer.Value);
        InputQueue.SetButton(_heldPointer.Value, isDown: true);
        RunUntilInputIsTaken();
    }

    /// <summary>Slides the finger that <see cref="PressAndHold"/> put down by the offset, in reference units, as a drag does.</summary>
    public void MoveHeld(Vector2 offset)
    {
        var point = _heldPointer ?? Fail<Vector2>("No finger is down to move.");
        _heldPointer = point + offset;
        InputQueue.MovePointer(_heldPointer.Value);
        RunUntilInputIsTaken();
    }

    /// <summary>Lifts the finger that <see cref="PressAndHold"/> put down, where it was.</summary>
    public void LetGo()
    {
        var point = _heldPointer ?? Fail<Vector2>("No finger is down to let go.");
        _heldPointer = null;
        InputQueue.SetButton(point, isDown: false);
        RunUntilInputIsTaken();
    }

    /// <summary>
    /// Puts the finger down on the middle of a UI element and runs no frame: the next frame takes it. With <see cref="FingerUp"/>
    /// a driver taps at moments of its own choosing, as a battle's steps rather than the frames that a tap would run.
    /// </summary>
    public void FingerDown(RectTransform target)
    {
        _heldPointer = EventSystem.ScreenCenterOf(target);
        InputQueue.MovePointer(_heldPointer.Value);
        InputQueue.SetButton(_heldPointer.Value, isDown: true);
    }

    /// <summary>Lifts the finger that <see cref="FingerDown"/> put down, where it was, and runs no frame.</summary>
    public void FingerUp()
    {
        var point = _heldPointer ?? Fail<Vector2>("No finger is down to lift.");
        _heldPointer = null;
        InputQueue.SetButton(point, isDown: false);
    }

    /// <summary>Whether a tap at the middle of a UI element would reach it: it is on the screen and nothing covers it.</summary>
    public static bool CanTap(RectTransform target) =>
        ClickTargets.HitAt(EventSystem.ScreenCenterOf(target))?.Owner is SceneObject owner && isWithin(owner, target.SceneObject);

    /// <summary>The hit reaches the target when it lands on it, on a part of it, or on the control that it is part of.</summary>
    private static bool isWithin(SceneObject found, SceneObject target) => isUnder(found, target) || isUnder(target, found);

    private static bool isUnder(SceneObject node, SceneObject ancestor)
    {
        for (var at = node.Transform; at != null; at = at.Parent)
        {
            if (at.SceneObject == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>The back key.</summary>
    public void Back() => Press(Key.Escape);

    public void TurnWheel(float notches)
    {
        InputQueue.TurnWheel(notches);
        RunUntilInputIsTaken();
    }

    private void RunUntilInputIsTaken()
    {
        WaitUntil(() => InputQueue.IsEmpty && !EventSystem.IsHoldingPress, "the game to take the input", seconds: 5);

        // The frame that took the last event has run; one more lets what it started be seen.
        RunFrame();
    }
}
