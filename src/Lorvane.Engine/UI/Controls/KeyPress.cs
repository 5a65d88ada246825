namespace Lorvane.Engine;

/// <summary>
/// Binds a key to the control it sits on: the key goes down as a finger would on the control, and letting it go lifts the finger
/// and clicks. A key cannot reach a control that the pointer could not, and none while a text field takes the keyboard.
/// </summary>
public sealed class KeyPress : Component
{
    private static readonly List<KeyPress> s_running = [];

    [Stored] public Key Key;

    /// <summary>Shows the key's name, so the player can see what to press.</summary>
    [Stored] public TextGraphic? Label;

    private bool _isDown;

    /// <summary>The name of a key as printed on its cap.</summary>
    public static string NameOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    /// <summary>Presses and lets go of the bound controls whose keys changed in this frame.</summary>
    internal static void ProcessAll()
    {
        for (var i = s_running.Count - 1; i >= 0; i--)
        {
            if (i < s_running.Count)
                s_running[i].Process();
        }
    }

    protected override void callbackEnabled()
    {
        s_running.Add(this);
        Label?.Text = NameOf(Key);
    }

    protected override void callbackDisabled()
    {
        s_running.Remove(this);
        if (_isDown)
            LetGo(click: false);
    }

    private void Process()
    {
        if (Keyboard.IsTyping)
            return;
        if (!_isDown && Keyboard.WasPressed(Key) && CanvasGroup.Allows(Transform).Blocks)
        {
            _isDown = true;
            EventSystem.SendUp<IPointerDownHandler>(SceneObject, static (handler, data) => handler.OnPointerDown(data));
        }
        else if (_isDown && !Keyboard.IsHeld(Key))
        {
            LetGo(click: CanvasGroup.Allows(Transform).Blocks);
        }
    }

    private void LetGo(bool click)
    {
        _isDown = false;
        EventSystem.SendUp<IPointerUpHandler>(SceneObject, static (handler, data) => handler.OnPointerUp(data));
        if (click && SceneObject.IsAlive())
            EventSystem.SendUp<IPointerClickHandler>(SceneObject, static (handler, data) => handler.OnPointerClick(data));
    }
}
