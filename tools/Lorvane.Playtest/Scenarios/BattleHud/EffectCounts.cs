using Lorvane.Game.Battle;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Playtest;

/// <summary>
/// An ally's running effect with a stack of two digits, in either column: the count stands beside its icon and within its slot,
/// so that it covers neither its own icon nor the next slot's, which stands a slot's width further along.
/// </summary>
internal static class EffectCounts
{
    private const int Stack = 12;

    public static void Check(PlaytestGame game, SceneObject hud)
    {
        foreach (var ally in new[] { "a0", "p0" })
        {
            var panel = LayoutCheck.Node(game, hud, ally).SceneObject;
            var strip = LayoutCheck.Node(game, panel, "effects").SceneObject.GetComponent<InGameUIAbilityIcons>()
                ?? game.Fail<InGameUIAbilityIcons>($"The effects of {ally} have no strip.");
            var slot = strip._icon ?? game.Fail<InGameUIAbilityIcon>($"The effect strip of {ally} has no slot.");
            var wasActive = (panel: panel.IsActive, strip: strip.SceneObject.IsActive);
            panel.SetActive(true);
            strip.SceneObject.SetActive(true);
            slot.setActive(true);
            slot.setIcon(ResourceType.AbilityIcon, 1);
            slot.setCount(Stack);
            game.RunFrames(2);
            if (ally == "a0")
                game.Shot("hud-ally-effect");
            standsClear(game, ally, slot);
            panel.SetActive(wasActive.panel);
            strip.SceneObject.SetActive(wasActive.strip);
        }
    }

    private static void standsClear(PlaytestGame game, string ally, InGameUIAbilityIcon slot)
    {
        var where = $"the effect strip of {ally}";
        var count = LayoutCheck.Node(game, slot.SceneObject, "count");
        var text = count.SceneObject.GetComponent<TextGraphic>() ?? game.Fail<TextGraphic>($"In {where} the count has no text.");
        if (!text.SceneObject.IsActiveInTree || text.Text != Stack.ToString(System.Globalization.CultureInfo.InvariantCulture))
            game.Fail($"In {where} a stack of {Stack} reads \"{text.Text}\" (shown: {text.SceneObject.IsActiveInTree}).");

        // A count that wraps stands its first digit over the HP bar above the strip.
        var width = text.PreferredWidth * text.RenderedFontSize / Math.Max(1f, text.FontSizeOf());
        if (text.LineCount != 1 || width > count.Rect.Width + 0.5f)
            game.Fail($"In {where} the count \"{text.Text}\" needs {width:0} of its {count.Rect.Width:0} units and draws {text.LineCount} lines.");

        var ink = LayoutCheck.Ink(text);
        var picture = LayoutCheck.Bounds(LayoutCheck.Node(game, slot.SceneObject, "picture"));
        var own = LayoutCheck.Bounds((RectTransform)slot.Transform);
        if (LayoutCheck.Cover(ink, picture))
            game.Fail($"In {where} the count {ink} covers its icon {picture}.");
        if (ink.X < own.X || ink.X + ink.Width > own.X + own.Width)
            game.Fail($"In {where} the count {ink} runs out of its slot {own} into the next icon.");
    }
}
