namespace Lorvane.Playtest;

public sealed partial class PlaytestGame
{
    /// <summary>What the last drawn frame took, in draw calls; null without a window.</summary>
    public int? DrawCalls => _window?.Device.DrawCalls;

    /// <summary>The engine objects with a copy on the card, when there is a window to draw them.</summary>
    public int? CardCopies => _window?.Device.CardCopies;

    /// <summary>The picture as it stands, drawn now, to measure; null without a window.</summary>
    public Texture? Picture()
    {
        if (_window == null)
            return null;
        Graphics.DrawFrame();
        return _window.Device.ReadScreen();
    }

    /// <summary>Saves the picture as it stands as NAME.png in the shots folder; without one, nothing.</summary>
    public string? Shot(string name)
    {
        if (Options.ShotsFolder == null || _window == null)
            return null;

        string path = Path.Combine(Options.ShotsFolder, name + ".png");
        _window.SaveScreenshot(path);
        return path;
    }
}
