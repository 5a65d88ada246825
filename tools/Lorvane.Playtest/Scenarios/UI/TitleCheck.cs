using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A screen goes by one name: the button that opens it reads as the title bar it then shows.</summary>
internal static class TitleCheck
{
    public static void NamedAs(PlaytestGame game, GameScreenBase screen, string button)
    {
        game.WaitUntil(() => screen.getHud<HomeTopicHudScreen>() is { text.Length: > 0 }, $"the title bar of the screen that {button} opened", 5);
        var title = screen.getHud<HomeTopicHudScreen>()!.text;
        if (title != button)
            game.Fail($"The button {button} opens a screen titled {title}.");
    }
}
