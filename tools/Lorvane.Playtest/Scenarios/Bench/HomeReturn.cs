using Lorvane.Game.Battle;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The test of a screen that cannot be left: from wherever the game stands, a player who presses back, or the plainest way out
/// that a dialog shows, at most forty times, reaches the home hub. A title is launched from, a battle retreated from, and a
/// request that failed is tried again.
/// </summary>
public static class HomeReturn
{
    public const int MostSteps = 40;

    /// <summary>A dialog's ways out, the mildest first: a confirming answer comes only after every way of declining.</summary>
    private static readonly string[] WaysOut = ["Close", "Cancel", "No", "Back", "Retry", "OK", "Skip", "Next", "Leave room"];

    /// <summary>Out of a fight: its menu's retreat, then the confirmation.</summary>
    private static readonly string[] BattleWaysOut = ["Retreat", "Yes", "OK", "Next", "Skip", "Leave room"];

    /// <summary>Walks home, or fails saying where the walk stuck and what it tried.</summary>
    public static void Walk(PlaytestGame game)
    {
        List<string> tried = [];
        for (var step = 0; step < MostSteps; step++)
        {
            if (IsHome())
                return;
            tried.Add(TakeStep(game));
            game.RunSeconds(1);
        }

        if (!IsHome())
            game.Fail($"The game could not be left for home in {MostSteps} steps: {string.Join(", ", tried)}.");
    }

    public static bool IsHome() =>
        FwUISSManager.ScreenManager is { } screens
        && screens.getForwardScreen(LayerManager.eLayerType.UI) is HomeScreen { isStarted: true, currentState: HomeScreen.eState.Stay }
        && !screens.dialogStack.Any(dialog => !dialog.isRequestDead)
        && InGameManager.Instance == null;

    private static string TakeStep(PlaytestGame game)
    {
        var inBattle = InGameManager.Instance != null;
        var screens = FwUISSManager.ScreenManager;
        var hasDialog = screens?.dialogStack.Any(dialog => dialog.isStarted && !dialog.isRequestDead) == true;
        if (inBattle && FirstShown(BattleWaysOut) is { } battleWay)
            return ClickOn(game, battleWay);
        if (hasDialog && FirstShown(WaysOut) is { } way)
            return ClickOn(game, way);
        if (!hasDialog && screens?.getForwardScreen(LayerManager.eLayerType.UI) is TitleTopScreen { isStarted: true } && FirstShown(["Click to launch"]) is { } launch)
            return ClickOn(game, launch);
        game.Back();
        return "back";
    }

    private static string ClickOn(PlaytestGame game, string label)
    {
        game.Click(label);
        return label;
    }

    private static string? FirstShown(string[] labels) =>
        labels.FirstOrDefault(label => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner);
}
