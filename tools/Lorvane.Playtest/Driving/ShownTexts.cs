using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The words that a player can read: the texts shown under a screen's or dialog's views, or on the whole screen.</summary>
internal static class ShownTexts
{
    public static List<string> Of(GameScreenInternalBase screen) => [.. GraphicsOf(screen).Select(text => text.Text)];

    public static IEnumerable<TextGraphic> GraphicsOf(GameScreenInternalBase screen) =>
        screen.screenUIControllerList.Where(view => view.IsAlive() && view.SceneObject.IsActiveInTree)
            .SelectMany(view => view.SceneObject.GetComponentsInChildren<TextGraphic>())
            .Where(isShown);

    public static List<string> OnScreen() => [.. Scenes.FindAll<TextGraphic>().Where(isShown).Select(text => text.Text)];

    private static bool isShown(TextGraphic text) => text.SceneObject.IsActiveInTree && text.Enabled && text.Text.Trim().Length > 0;
}
