using Lorvane.Game.Battle;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The test of a screen that cannot be left: from wherever the game stands, a player who presses back, or the plainest way out
/// that a dialog shows, at most forty times, reaches the home hub. A title is launched from, or its silent server asked again, a
/// battle retreated from, and a request that failed is tried again. A question that comes back after one answer gets the next, as a player who went round in
/// a circle would answer it: the download that the title asks for after a cache clear is declined first, then taken.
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
        var answers = new Answers();
        for (var step = 0; step < MostSteps; step++)
        {
            if (IsHome())
                return;
            tried.Add(TakeStep(game, answers));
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

    private static string TakeStep(PlaytestGame game, Answers answers)
    {
        var screens = FwUISSManager.ScreenManager;
        var forward = screens?.getForwardScreen(LayerManager.eLayerType.UI);
        var dialog = screens?.dialogStack.LastOrDefault(shown => shown.isStarted && !shown.isRequestDead);
        if (InGameManager.Instance != null && FirstShown(BattleWaysOut) is { } battleWay)
            return ClickOn(game, battleWay);
        if (dialog != null && AllShown(WaysOut) is { Count: > 0 } ways)
            return ClickOn(game, answers.Next($"{forward?.GetType().Name} {dialog.GetType().Name}", ways));
        // A title whose server does not answer says so with Retry, which a player presses until it is back.
        if (dialog == null && forward is TitleTopScreen { isStarted: true } && FirstShown(["Click to launch", "Retry"]) is { } launch)
            return ClickOn(game, launch);
        game.Back();
        return "back";
    }

    /// <summary>How often the walk has met each question, named by its screen, its dialog and its ways out.</summary>
    private sealed class Answers
    {
        private readonly Dictionary<string, int> _met = [];

        /// <summary>The first way out the first time, the second the next time, and round again.</summary>
        public string Next(string question, IReadOnlyList<string> ways)
        {
            var key = $"{question}: {string.Join('|', ways)}";
            var times = _met.GetValueOrDefault(key);
            _met[key] = times + 1;
            return ways[times % ways.Count];
        }
    }

    private static string ClickOn(PlaytestGame game, string label)
    {
        game.Click(label);
        return label;
    }

    private static string? FirstShown(string[] labels) => labels.FirstOrDefault(IsShown);

    private static List<string> AllShown(string[] labels) => [.. labels.Where(IsShown)];

    private static bool IsShown(string label) => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner;
}
