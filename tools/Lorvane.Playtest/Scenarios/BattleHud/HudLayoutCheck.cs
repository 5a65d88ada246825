namespace Lorvane.Playtest;

/// <summary>
/// The HUD's widgets as they stand on the screen, none over another. The canvas keeps the reference layout at any 16:9 size, so
/// one look covers a 1280x720 window and a full screen alike.
/// </summary>
internal static class HudLayoutCheck
{
    // Each stands alone on the screen: the four ally panels of either column, every skill button, the dash, the top bar and the corners.
    private static readonly string[] Widgets =
    [
        "player", "damageUp", "timer", "condition", "crush", "cubes", "boss", "menuButton", "calibration", "stampButton",
        "charaSkill", "strikeSkill", "shipSkill", "friendSkill", "dash", "abilityButton",
    ];

    private static readonly string[][] AllyColumns = [["a0", "a1", "a2", "a3"], ["p0", "p1", "p2", "p3"]];

    /// <summary>Whether a node of the HUD is one of its widgets that stand alone on the screen.</summary>
    public static bool IsWidget(string name) => Widgets.Contains(name) || AllyColumns.Any(column => column.Contains(name));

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

            // A panel's notice of what befell its ship shows over the panel alone: never over the counts, the clock or another panel.
            foreach (var name in column)
            {
                var log = LayoutCheck.Bounds(LayoutCheck.Node(game, LayoutCheck.Node(game, hud, name).SceneObject, "log"));
                overlaps.AddRange(shown.Where(widget => widget.name != name && widget.rect.Overlaps(log)).Select(widget => $"{name}'s notice {log} and {widget.name} {widget.rect}"));
            }

            if (overlaps.Count > 0)
                game.Fail("On the HUD these overlap: " + string.Join("; ", overlaps) + ".");

            for (int i = 0; i < allies.Count; i++)
                allies[i].SetActive(wasActive[i]);
        }
    }
}
