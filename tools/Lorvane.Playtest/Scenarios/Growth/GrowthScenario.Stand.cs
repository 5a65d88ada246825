using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

// The unit on the stand is framed in the part of the screen that the HUD leaves free.
internal static partial class GrowthScenario
{
    /// <summary>
    /// The pilot on the stand, every part of it, stands clear of the HUD's name and gauges and below the title bar; the stand's
    /// pillars, which the HUD would hide but for a tip, stand wholly behind a panel or clear of it.
    /// </summary>
    private static void StandsClear(PlaytestGame game, CharaStatusHudScreen hud, string where)
    {
        var stand = game.WaitFor<CharaBgModelPosController>();
        var viewer = stand.viewer ?? game.Fail<UIStageViewer>("The stand is not filmed.");
        var anchor = stand._posShootingCharaList is [{ } pilot, ..] ? pilot : game.Fail<Transform>("The stand has no place for a pilot.");
        var model = ScreenBox(game, viewer, anchor.SceneObject) ?? game.Fail<Rect>($"In {where} no pilot stands on the stand.");
        var ui = hud.uiController!.SceneObject;
        var topic = Scenes.FindAll<HomeTopicHudUIController>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject ?? game.Fail<SceneObject>("The title bar is not shown.");
        var panels = new[] { LayoutCheck.Node(game, ui, "nameRarity"), LayoutCheck.Node(game, ui, "gauges") }.Where(panel => panel.SceneObject.IsActiveInTree).ToList();
        // The name's card stands below the title bar, not with its top edge under the bar's.
        foreach (var panel in panels)
            LayoutCheck.Apart(game, where, PanelRoom, panel, LayoutCheck.Node(game, topic, "bar"));
        foreach (var other in panels.Append(LayoutCheck.Node(game, topic, "bar")))
        {
            if (other.SceneObject.IsActiveInTree && LayoutCheck.Cover(model, LayoutCheck.Bounds(other)))
                game.Fail($"In {where} the pilot on the stand ({model}) reaches under {other.Name} ({LayoutCheck.Bounds(other)}).");
        }

        var pillars = viewer._stage!.GetComponentsInChildren<Transform>().Where(node => node.Name == "Pillar").ToList();
        if (pillars.Count == 0)
            game.Fail("The stand has no pillars to measure.");
        foreach (var pillar in pillars)
        {
            if (ScreenBox(game, viewer, pillar.SceneObject) is not { } box)
                continue;
            var half = panels.Select(LayoutCheck.Bounds).Where(panel => LayoutCheck.Cover(box, panel)).ToList();
            bool hidden = half.Any(panel => panel.XMin <= box.XMin && panel.XMax >= box.XMax && panel.YMin <= box.YMin && panel.YMax >= box.YMax);
            if (half.Count > 0 && !hidden)
                game.Fail($"In {where} a pillar of the stand ({box}) shows in part from under the HUD ({string.Join(", ", half)}).");
        }
    }

    /// <summary>The box on the screen, in reference units, around every part drawn under the node; null when none is drawn.</summary>
    internal static Rect? ScreenBox(PlaytestGame game, UIStageViewer viewer, SceneObject node)
    {
        var camera = viewer.filmingCamera ?? game.Fail<Camera>("The stand has no camera.");
        var parts = node.GetComponentsInChildren<Renderer>().Where(part => part is not BlobShadow && part.Enabled && part.SceneObject.IsActiveInTree).ToList();
        if (parts.Count == 0)
            return null;

        var image = (RectTransform)viewer.Transform;
        var (low, high) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var part in parts)
        {
            var (centre, extents) = (part.Bounds.Center, part.Bounds.Extents);
            for (int corner = 0; corner < 8; corner++)
            {
                var world = centre + new Vector3((corner & 1) == 0 ? -extents.X : extents.X, (corner & 2) == 0 ? -extents.Y : extents.Y, (corner & 4) == 0 ? -extents.Z : extents.Z);
                var onPicture = camera.WorldToViewport(world);
                var local = new Vector2(image.Rect.XMin + (onPicture.X * image.Rect.Width), image.Rect.YMin + (onPicture.Y * image.Rect.Height));
                var point = image.LocalToWorldPoint(local);
                var onScreen = image.Canvas?.EventCamera is { } eventCamera ? (Vector2)eventCamera.WorldToScreen(point) : (Vector2)point;
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }

        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
