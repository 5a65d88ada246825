using static SDL.SDL3;

namespace Lorvane.Desktop;

/// <summary>What the desktop adds to a host: the system's clipboard, browser and pictures folder. It needs an open window.</summary>
public sealed class DesktopHost(string dataFolder) : Host(dataFolder)
{
    public override string PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures ? pictures : base.PicturesFolder;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    // On Linux the system hands the address to its opener program and reports success whether or not that program exists.
    protected override bool OpenBrowser(Uri page)
    {
        if (OperatingSystem.IsLinux() && !BrowserOpener.IsInstalled)
        {
            EngineLog.Warning("No program here opens web pages.");
            return false;
        }

        if (SDL_OpenURL(page.AbsoluteUri))
            return true;
        EngineLog.Warning($"The browser did not open: {SDL_GetError()}");
        return false;
    }
}
