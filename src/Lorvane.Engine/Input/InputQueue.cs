namespace Lorvane.Engine;

/// <summary>
/// Where a host hands in raw input. Events are applied in order at the start of a frame, and one that would undo a change of the same
/// frame waits for the next: an instant click still shows as a press in one frame and a release in the following.
/// </summary>
public static class InputQueue
{
    private static readonly Queue<Event> s_events = [];

    private enum Kind
    {
        Move,
        Button,
        SideButton,
        Wheel,
        Key,
        Text,
        Composition,
    }

    public static bool IsEmpty => s_events.Count == 0;

    public static void MovePointer(Vector2 position) => s_events.Enqueue(new(Kind.Move, position));

    public static void SetButton(Vector2 position, bool isDown) => s_events.Enqueue(new(Kind.Button, position, isDown));

    /// <summary>A button other than the left one, which moves no finger.</summary>
    public static void SetSideButton(MouseButton button, bool isDown) => s_events.Enqueue(new(Kind.SideButton, default, isDown, Button: button));

    public static void TurnWheel(float notches) => s_events.Enqueue(new(Kind.Wheel, new(0, notches)));

    /// <summary>A second "down" for a held key is an auto-repeat.</summary>
    public static void SetKey(Key key, bool isDown) => s_events.Enqueue(new(Kind.Key, default, isDown, key));

    public static void TypeText(string text) => s_events.Enqueue(new(Kind.Text, default, Text: text));

    /// <summary>The input method's text so far; empty when it has none, or once it commits through <see cref="TypeText"/>.</summary>
    public static void ComposeText(string text) => s_events.Enqueue(new(Kind.Composition, default, Text: text));

    internal static void BeginFrame()
    {
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        while (s_events.TryPeek(out var next) && TryApply(next))
            s_events.Dequeue();
    }

    internal static void Reset()
    {
        s_events.Clear();
        Mouse.Reset();
        Keyboard.Reset();
    }

    private static bool TryApply(Event input)
    {
        // Whatever follows a click may depend on it, as typing does on the click that focused the field.
        if (Mouse.HasButtonChanged)
            return false;

        switch (input.Kind)
        {
            case Kind.Key:
                return Keyboard.TryApply(input.Key, input.IsDown);
            case Kind.Text:
                Keyboard.Type(input.Text);
                break;
            case Kind.Composition:
                Keyboard.Compose(input.Text);
                break;
            case Kind.Wheel:
                Mouse.Wheel += input.Position.Y;
                break;
            case Kind.SideButton:
                Mouse.SetSideButton(input.Button, input.IsDown);
                break;
            case Kind.Move:
                Mouse.MoveTo(input.Position);
                break;
            case Kind.Button:
                if (Keyboard.Strokes.Count > 0)
                    return false;

                Mouse.MoveTo(input.Position);
                Mouse.SetButton(input.IsDown);
                break;
        }

        return true;
    }

    private readonly record struct Event(Kind Kind, Vector2 Position, bool IsDown = false, Key Key = Key.None, string Text = "", MouseButton Button = MouseButton.Left);
}
