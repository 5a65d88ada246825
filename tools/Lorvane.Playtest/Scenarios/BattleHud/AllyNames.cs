using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>In a room each shown ally panel names its member, and the name stands inside the panel, clear of the panels beside it.</summary>
internal static class AllyNames
{
    public static void Check(PlaytestGame game)
    {
        var named = Scenes.FindAll<InGameUIPlayerSub>()
            .Where(panel => panel.SceneObject.IsActiveInTree && panel._nameTop is { IsActiveInTree: true }).ToList();
        if (named.Count == 0)
            game.Fail("In a room no ally panel names its member.");
        foreach (var panel in named)
        {
            var box = LayoutCheck.Bounds((RectTransform)panel.Transform);
            var name = LayoutCheck.Bounds((RectTransform)panel._nameTop!.Transform);
            if (name.X < box.X || name.Y < box.Y || name.X + name.Width > box.X + box.Width || name.Y + name.Height > box.Y + box.Height)
                game.Fail($"An ally panel {box} names its member outside it, at {name}.");
        }
    }
}
