namespace Lorvane.Desktop;

/// <summary>
/// How the player left the window, kept for the next start: whether it filled the screen. The screen belongs to the machine, so one
/// choice serves every server that the data folder keeps state for. It is saved whole or not at all.
/// </summary>
public sealed class WindowSettings(string file)
{
    public const string FileName = "window.json";

    private const string FullscreenKey = "fullscreen";

    private readonly Preferences _values = new(file);

    public bool IsFullscreen
    {
        get => _values.Get(FullscreenKey) == bool.TrueString;
        set
        {
            _values.Set(FullscreenKey, value ? bool.TrueString : bool.FalseString);
            _values.Save();
        }
    }
}
