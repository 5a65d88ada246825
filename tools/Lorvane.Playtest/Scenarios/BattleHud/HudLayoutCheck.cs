using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The HUD's widgets as they stand on the screen, none over another. The canvas keeps the reference layout at any 16:9 size, so
/// one look covers a 1280x720 window and a full screen alike.
/// </summary>
internal static class HudLayoutCheck
{
    private static string[] Widgets => HudBlocks.Widgets;

    private static string[][] AllyColumns => HudBlocks.AllyColumns;

    /// <summary>The cut-in that plays with each column of panels: on the side away from them.</summary>
    private static readonly string[] CutIns = [HudBlocks.CutIn, HudBlocks.CutInPad];

    /// <summary>Shows all four allies in each column in turn and fails on the widgets that overlap, a panel's notice among them.</summary>
    public static void Check(PlaytestGame game, SceneObject hud)
    {
        foreach (var column in AllyColumns)
        {
            var allies = column.Select(name => LayoutCheck.Node(game, hud, name).SceneObject).ToList();
            var wasActive = allies.Select(ally => ally.IsActive).ToList();
            foreach (var ally in allies)
                ally.SetActive(true);
            game.RunFrames(2);
            game.Shot("hud-allies-" + column[0][0]);
            var shown = Widgets.Select(name => (name, rect: LayoutCheck.Bounds(LayoutCheck.Node(game, hud, name)))).Concat(column.Select(name => (name, rect: LayoutCheck.Bounds(LayoutCheck.Node(game, hud, name))))).ToList();
            List<string> overlaps = [];
            for (int i = 0; i < shown.Count; i++)
            {
                for (int j = i + 1; j < shown.Count; j++)
                {
                    if (shown[i].rect.Overlaps(shown[j].rect))
                        overlaps.Add($"{shown[i].name} {shown[i].rect} and {shown[j].name} {shown[j].rect}");
                }
            }

            // A panel's notice of what befell its ship shows beside the panel: never over the member's name and HP, the counts, the
            // clock or another panel.
            foreach (var name in column)
            {
                var panel = LayoutCheck.Node(game, hud, name).SceneObject;
                var (log, status) = (LayoutCheck.Bounds(LayoutCheck.Node(game, panel, "log")), LayoutCheck.Bounds(LayoutCheck.Node(game, panel, "status")));
                overlaps.AddRange(shown.Where(widget => widget.rect.Overlaps(log)).Select(widget => $"{name}'s notice {log} and {widget.name} {widget.rect}"));
                if (status.Overlaps(log))
                    overlaps.Add($"{name}'s notice {log} and its name and HP {status}");
            }

            // A skill's cut-in passes over the field, but never over the widgets: it hid the boss's gauge's end.
            var cutIn = CutIns[Array.IndexOf(AllyColumns, column)];
            var cutInFrame = LayoutCheck.Bounds(LayoutCheck.Node(game, hud, cutIn));
            overlaps.AddRange(shown.Where(widget => widget.rect.Overlaps(cutInFrame)).Select(widget => $"the cut-in {cutIn} {cutInFrame} and {widget.name} {widget.rect}"));

            // The boss's warning passes over the field too, never over the counts that it hid.
            var warning = LayoutCheck.Bounds(LayoutCheck.Node(game, hud, "bossAlert"));
            overlaps.AddRange(shown.Where(widget => widget.rect.Overlaps(warning)).Select(widget => $"the boss's warning {warning} and {widget.name} {widget.rect}"));

            if (overlaps.Count > 0)
                game.Fail("On the HUD these overlap: " + string.Join("; ", overlaps) + ".");
            NoticesFit(game, hud, column);

            for (int i = 0; i < allies.Count; i++)
                allies[i].SetActive(wasActive[i]);
        }
    }

    /// <summary>A member's longest notice, naming a member, fits beside each panel of the column without running out of its box.</summary>
    private static void NoticesFit(PlaytestGame game, SceneObject hud, string[] column)
    {
        var notice = string.Format(CultureInfo.InvariantCulture, FwUISSManager.MessageManager?.getMessage(Lorvane.Game.MessageLabels.ingame.battle.MSG_DISCONNECT_PILOT) ?? "{0}", "Marigold");
        var logs = column.Select(name => LayoutCheck.Node(game, LayoutCheck.Node(game, hud, name).SceneObject, "log").SceneObject.GetComponent<InGameUILog>()!).ToList();
        foreach (var log in logs)
            log.addLog(notice);
        game.RunSeconds(0.4f);
        game.Shot("hud-notices-" + column[0][0]);
        foreach (var text in logs.SelectMany(log => log.SceneObject.GetComponentsInChildren<TextGraphic>()))
        {
            if (text.PreferredHeight > text.RectTransform.Rect.Height + 1f || text.RenderedFontSize < text.FontSizeOf())
                game.Fail($"The notice \"{text.Text}\" needs {text.PreferredHeight:0} units of height in its box of {text.RectTransform.Rect.Height:0}.");
        }
    }
}
