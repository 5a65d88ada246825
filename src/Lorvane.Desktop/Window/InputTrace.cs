namespace Lorvane.Desktop;

/// <summary>
/// Writes down, once a frame, what the engine's input shows: presses and releases with where they were, typed text and held keys, and
/// where in the window the picture stands whenever that changes. It lets a test outside the process see that the window's events arrive,
/// and arrive in separate frames, and wait for a resize to be taken in before it clicks.
/// </summary>
public sealed class InputTrace
{
    /// <summary>Names the file to which the desktop appends its trace; without it there is none.</summary>
    public const string FileVariable = "LORVANE_INPUT_TRACE";

    private static readonly Key[] s_watchedKeys = [Key.W, Key.A, Key.S, Key.D, Key.Escape, Key.Enter];

    private readonly Action<string> _write;
    private readonly Func<RectInt>? _picture;
    private readonly HashSet<Key> _held = [];
    private RectInt? _tracedPicture;

    private InputTrace(Action<string> write, Func<RectInt>? picture) => (_write, _picture) = (write, picture);

    /// <summary>Traces from the next frame until the engine stops.</summary>
    /// <param name="picture">Where the picture stands in the window, in pixels, when there is a window.</param>
    public static void Start(Action<string> write, Func<RectInt>? picture = null)
    {
        var trace = new InputTrace(write, picture);

        // Text arrives only while the window takes text, which it otherwise does for a focused field alone.
        Keyboard.IsTyping = true;
        FrameLoop.AddHook(FramePhase.PreUpdate, trace.Notice);
        write("ready");
    }

    /// <summary>Starts a trace into the file that <see cref="FileVariable"/> names, when it names one.</summary>
    public static void StartFromEnvironment(GameWindow window)
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } path)
            return;

        var file = TextWriter.Synchronized(new StreamWriter(path, append: true) { AutoFlush = true });
        FrameLoop.Stopped += file.Dispose;
        Start(file.WriteLine, () => window.Picture);
    }

    private void Notice()
    {
        Keyboard.IsTyping = true;
        if (_picture?.Invoke() is { } picture && picture != _tracedPicture)
        {
            _tracedPicture = picture;
            _write($"picture {picture.X},{picture.Y} {picture.Width}x{picture.Height}");
        }

        if (Mouse.WasPressed)
            _write($"press {Mouse.Position}");
        if (Mouse.WasReleased)
            _write($"release {Mouse.Position}");
        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke.Text.Length > 0)
                _write($"type {stroke.Text}");
        }

        foreach (var key in s_watchedKeys)
        {
            if (Keyboard.IsHeld(key) && _held.Add(key))
                _write($"hold {key}");
            else if (!Keyboard.IsHeld(key) && _held.Remove(key))
                _write($"let go {key}");
        }
    }
}
