/*
 * Tries the battle's debug window in a real solo battle with developer mode switched on for its
 * length. Walk toggles the window with F2 and, while it is up, checks the page's labels, one
 * switch and one slider against the values they control. Leaving the battle comes last, because it
 * ends the fight that the other checks need. Widgets are looked up by their visible text through
 * Widgets and Found, and Scroll brings those inside foldouts into view before they are tapped.
 */
using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>The battle's debug window in a developer's run: F2 shows it, its switches and sliders change what they name, F2 hides it.</summary>
internal static class DebugWindowScenario
{
    /// <summary>
    /// These texts are compared for equality with the labels in the window, so a change of wording
    /// there must be made here too.
    /// </summary>
    private const string InvincibleLabel = "Players take no damage";
    private const string TuningCategory = "Base";
    private const string LeaveFoldout = "Leave";
    private const string LeaveLabel = "Leave the battle";

    [Scenario("developer-battle", Description = "A developer's battle: F2 shows the debug window, whose switches and sliders change what they name.")]
    private static void DeveloperBattle(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");

        // The menu's UISS-Title row leads into the game as a player plays it; the developer's run differs from here on only
        // in that it is one, so the pilot is taken there first and the mode switched on as the option does.
        DeveloperMode.set(true);
        try
        {
            BattleLaunch.StartSoloBattle(game, BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
            BattleScenario.WaitForFight(game);
            Walk(game);
        }
        finally
        {
            // The mode is a static setting that outlasts this scenario, so it is switched off even
            // when a check fails on the way.
            DeveloperMode.set(false);
        }
    }

    private static void Walk(PlaytestGame game)
    {
        var host = game.WaitFor<InGameDebugWindow>();
        // The host can exist before its window does, so the two are waited for separately.
        game.WaitUntil(() => host.debugWindow != null, "the debug window to be made");
        var window = host.debugWindow!;
        // F2 toggles, so the window must start hidden; otherwise each later press would do the
        // opposite of what is checked.
        if (window.isActiveWindow())
            game.Fail("The debug window shows before F2 is pressed.");

        game.Press(Key.F2);
        game.RunFrames(3);
        if (!window.isActiveWindow())
            game.Fail("F2 does not show the debug window.");
        game.Shot("debug-window");
        ExpectRulesBetweenGroups(game, window);

        SwitchInvincible(game, window);
        SlideTuning(game, window);

        game.Press(Key.F2);
        game.RunFrames(2);
        if (window.isActiveWindow())
            game.Fail("A second F2 does not hide the debug window.");

        LeaveTheBattle(game, window);
    }

    // The window's first foldout holds the way out of the battle: a click on it ends the fight and leads back to the map.
    private static void LeaveTheBattle(PlaytestGame game, DebugWindow window)
    {
        // Walk has just hidden the window, so this press shows it again.
        game.Press(Key.F2);
        game.RunFrames(3);
        var foldout = Found(game, () => Widgets<DebugWindowFoldout>(window).FirstOrDefault(fold => fold._titleText?.Text == LeaveFoldout), $"the {LeaveFoldout} foldout");
        Scroll(game, window, foldout.headerButton!.RectTransform);
        game.Tap(foldout.headerButton!.RectTransform);
        game.RunFrames(3);
        // The button is looked up after the foldout is opened, and must lie inside it as well as
        // carry the label.
        var button = Found(game, () => Widgets<DebugWindowButton>(window).FirstOrDefault(widget => widget.Transform.IsInside(foldout.Transform) && widget._text?.Text == LeaveLabel), $"the {LeaveLabel} button");
        Scroll(game, window, button._button!.RectTransform);
        game.Shot("debug-window-leave");
        game.Tap(button._button!.RectTransform);
        // This wait also ends if there is no director for a moment, since null is not an in-game
        // director. The wait for the map screen after it is what proves the arrival.
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is not Lorvane.Game.Foundation.AppInGameSceneDirector, "the battle to end after a click on " + LeaveLabel, seconds: 60);
        ScreenWaits.WaitForScreen<Lorvane.Game.Screens.Quest.QuestSetScreen>(game, screen => screen.map?.isStay() == true);
    }

    // The page's empty labels part its groups of switches: each draws its rule, and no label with text does.
    private static void ExpectRulesBetweenGroups(PlaytestGame game, DebugWindow window)
    {
        var labels = Widgets<DebugWindowLabel>(window).ToList();
        var spacers = labels.Count(label => label._text?.Text.Length == 0);
        // Without this check a page with no empty labels could pass the comparison below with no
        // rule ever looked at.
        if (spacers == 0)
            game.Fail("The battle's page has no empty label between its groups.");
        // Catches a mismatch either way: an empty label with isSpacer false is reported as
        // "lacks", one with text and isSpacer true as "draws".
        if (labels.FirstOrDefault(label => label.isSpacer != (label._text?.Text.Length == 0)) is { } wrong)
            game.Fail($"The label \"{wrong._text?.Text}\" {(wrong.isSpacer ? "draws" : "lacks")} the rule between groups.");
    }

    private static void SwitchInvincible(PlaytestGame game, DebugWindow window)
    {
        var toggle = ToggleBeside(game, window, InvincibleLabel);
        game.Tap(toggle.RectTransform);
        game.RunFrames(2);
        // The click must change the command's value and also leave the window with the focus.
        if (InGameDebugWindow.getDebugValue(InGameDebugCommand.PlayerInvincible) != true || !window.isFocus())
            game.Fail($"Clicking the {InvincibleLabel} switch leaves the command {InGameDebugWindow.getDebugValue(InGameDebugCommand.PlayerInvincible)}.");
        game.Shot("debug-window-switch");
    }

    // The tuning foldout opens under a click; the slider is picked by a click and stepped by the pad's slider key.
    private static void SlideTuning(PlaytestGame game, DebugWindow window)
    {
        var foldout = Found(game, () => Widgets<DebugWindowFoldout>(window).FirstOrDefault(fold => fold._titleText?.Text == TuningCategory), $"the {TuningCategory} foldout");
        Scroll(game, window, foldout.headerButton!.RectTransform);
        game.Tap(foldout.headerButton!.RectTransform);
        game.RunFrames(3);
        // The first slider in the foldout is taken to be the one for the top speed; the check
        // after the tap fails if that speed doesn't move.
        var slider = Found(game, () => Widgets<DebugWindowSlider>(window).FirstOrDefault(widget => widget.Transform.IsInside(foldout.Transform)), "a tuning slider");
        Scroll(game, window, slider.slider!.RectTransform);
        var before = InGameConfig.BASE_MOVE_MAX_SPEED;
        game.Tap(slider.slider!.RectTransform);
        // The tap itself changes the value, so the key's step is measured from here and not from
        // the value before it.
        var tapped = InGameConfig.BASE_MOVE_MAX_SPEED;
        if (tapped == before)
            game.Fail($"A click on the speed slider leaves the base's top speed at {tapped}.");
        game.Press(Key.E);
        game.RunFrames(2);
        var param = InGameConfig.Debug.getParam(InGameConfig.LabelId.BASE_MOVE_MAX_SPEED);
        // One step is a hundredth of the parameter's range. With a range of 0 to 50 it is 0.5, so
        // a tapped value of 25 must become 25.5, give or take 0.01.
        var step = (Convert.ToSingle(param.Max, CultureInfo.InvariantCulture) - Convert.ToSingle(param.Min, CultureInfo.InvariantCulture)) / 100f;
        if (MathF.Abs(InGameConfig.BASE_MOVE_MAX_SPEED - tapped - step) > 0.01f)
            game.Fail($"One step up of the slider moves the base's top speed from {tapped} to {InGameConfig.BASE_MOVE_MAX_SPEED}, not by {step}.");
        game.Shot("debug-window-slider");
    }

    /// <summary>
    /// Runs the lookup again at each poll until it gives a widget, because a foldout's contents may
    /// not be there at once. The last result is kept, so it isn't null once the wait returns.
    /// </summary>
    private static T Found<T>(PlaytestGame game, Func<T?> find, string what) where T : class
    {
        T? found = null;
        game.WaitUntil(() => (found = find()) != null, what);
        return found!;
    }

    /// <summary>
    /// Taps go to a place on the screen, so the target has to be in view first. The two frames run
    /// even when the window has no scroll.
    /// </summary>
    private static void Scroll(PlaytestGame game, DebugWindow window, RectTransform target)
    {
        if (window._scroll is { } scroll)
            DebugWindow.scrollIntoView(scroll, target);
        game.RunFrames(2);
    }

    /// <summary>
    /// A switch has no text of its own here: the row holding the label is found first, then the
    /// first toggle in that row. A missing row, toggle widget or inner toggle all end in the same
    /// failure.
    /// </summary>
    private static Lorvane.Engine.Toggle ToggleBeside(PlaytestGame game, DebugWindow window, string label)
    {
        var row = Widgets<DebugWindowHorizontalGroup>(window).FirstOrDefault(group =>
            group.contents.OfType<DebugWindowLabel>().Any(text => text._text?.Text == label));
        return row?.contents.OfType<DebugWindowToggle>().FirstOrDefault()?.toggle ?? game.Fail<Lorvane.Engine.Toggle>($"The debug window has no switch {label}.");
    }

    /// <summary>
    /// Widgets under the parent of the _behaviours label are left out, so they can't be found by
    /// text or counted among the page's labels.
    /// </summary>
    private static IEnumerable<T> Widgets<T>(DebugWindow window) where T : DebugWindowContent =>
        window.GetComponentsInChildren<T>().Where(widget => !widget.Transform.IsInside(window._behaviours._label!.Transform.Parent!));
}
