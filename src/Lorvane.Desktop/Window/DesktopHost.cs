using Lorvane.Engine;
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

    protected override void OpenBrowser(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            EngineLog.Warning($"The browser did not open: {SDL_GetError()}");
    }
}
