namespace Lorvane.Game.Screens;

/// <summary>A menu of the service's own pages: a tap on an entry opens its page in the web view, and the menu stays for the next one.</summary>
public static class PageMenu
{
    public readonly record struct Page(ulong label, Func<string> address);

    /// <param name="open">Opens the page's web view where the menu's owner wants it.</param>
    public static MenuListDialog create(ulong title, IReadOnlyList<Page> pages, ulong pageTitle, Action<GameDialogBase> open) =>
        new(title, pages.Select(page => page.label), index =>
        {
            if (index < 0 || index >= pages.Count)
                return;

            SoundAcc.playSE_Decie();
            open(new WebViewDialog(pages[index].address(), pageTitle, null));
        }, tapToCallback: true);
}
