using Lorvane.Game.Battle;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The battle's lines are drawn over everything, dialogs too, so only where their window stands keeps it off a dialog: every
/// dialog open over a battle must keep its title and each button it shows clear of that window, whether a line plays or not.
/// A dialog is measured once it has grown to its size. While a line shows, it must fit its box: the window has room for three.
/// </summary>
internal sealed class BattleLinesWatch
{
    private readonly PlaytestGame _game;
    private readonly Dictionary<GameDialogBase, (List<CommonDialogBaseSet> Frames, List<(string What, RectTransform Rect)> Parts)> _dialogs = [];

    /// <summary>The lines' window, found once: the talk display is made once and lives on.</summary>
    private TalkEventBattleWindowUI? _window;

    /// <summary>Dialogs seen that have closed since, gathered in one list kept for it: the watch runs every frame and allocates nothing.</summary>
    private readonly List<GameDialogBase> _gone = [];

    private BattleLinesWatch(PlaytestGame game) => _game = game;

    public static void Start(PlaytestGame game) => game.AfterEachFrame.Add(new BattleLinesWatch(game).look);

    private void look()
    {
        if (InGameManager.Instance == null)
        {
            _dialogs.Clear();
            return;
        }

        if (!_window.IsAlive())
            _window = Scenes.FindAll<TalkEventBattleWindowUI>(includeInactive: true).FirstOrDefault();
        if (_window?.SceneObject.GetComponent<RectTransform>() is not { } lines)
            return;
        if (lines.SceneObject.IsActiveInTree)
            lookAtTheLine(lines);
        var dialogs = FwUISSManager.ScreenManager?.dialogStack;
        if (dialogs is not { Count: > 0 })
        {
            _dialogs.Clear();
            return;
        }

        var window = LayoutCheck.Bounds(lines);
        for (int i = 0; i < dialogs.Count; i++)
        {
            var dialog = dialogs[i];
            if (!dialog.isStarted || dialog.isRequestDead)
                continue;
            if (!_dialogs.TryGetValue(dialog, out var seen))
                _dialogs[dialog] = seen = partsOf(dialog);
            if (anyGrowing(seen.Frames))
                continue;
            foreach (var (what, rect) in seen.Parts)
            {
                if (rect.IsAlive() && rect.SceneObject.IsActiveInTree && LayoutCheck.Bounds(rect) is var bounds && LayoutCheck.Cover(window, bounds))
                {
                    _game.Shot("battle-lines-over-dialog");
                    _game.Fail($"The battle's lines {window} stand over the {dialog.GetType().Name}'s {what} {bounds}.");
                }
            }
        }

        forgetClosed(dialogs);
    }

    private static bool anyGrowing(List<CommonDialogBaseSet> frames)
    {
        foreach (var frame in frames)
        {
            if (frame.IsAlive() && frame.isPlayingInAnimation())
                return true;
        }

        return false;
    }

    private void forgetClosed(IReadOnlyList<GameDialogBase> open)
    {
        foreach (var dialog in _dialogs.Keys)
        {
            if (!isOpen(dialog, open))
                _gone.Add(dialog);
        }

        foreach (var dialog in _gone)
            _dialogs.Remove(dialog);
        _gone.Clear();
    }

    private void lookAtTheLine(RectTransform lines)
    {
        foreach (var text in lines.SceneObject.GetComponentsInChildren<TextGraphic>())
        {
            if (text.PreferredHeight > text.RectTransform.Rect.Height + 1)
                _game.Fail($"The battle's line \"{text.Text}\" runs {text.PreferredHeight:0} high in its box of {text.RectTransform.Rect.Height:0}.");
        }
    }

    // By index: the stack is read through its read-only face, whose enumerator would be allocated every frame.
    private static bool isOpen(GameDialogBase dialog, IReadOnlyList<GameDialogBase> open)
    {
        for (int i = 0; i < open.Count; i++)
        {
            if (open[i] == dialog)
                return true;
        }

        return false;
    }

    /// <summary>The dialog's frames, and its title band and every button it holds, shown or not yet.</summary>
    private static (List<CommonDialogBaseSet> Frames, List<(string What, RectTransform Rect)> Parts) partsOf(GameDialogBase dialog)
    {
        var views = dialog.screenUIControllerList.Where(view => view.IsAlive()).Select(view => view.SceneObject).ToList();
        var frames = views.SelectMany(view => view.GetComponentsInChildren<CommonDialogBaseSet>(includeInactive: true)).ToList();
        var titles = frames.Select(frame => frame.m_titleText.OrNull()?.Transform.Parent as RectTransform).OfType<RectTransform>()
            .Select(header => ("title", header));
        var buttons = views.SelectMany(view => view.GetComponentsInChildren<CustomButton>(includeInactive: true))
            .Select(button => button.SceneObject.GetComponent<RectTransform>()).OfType<RectTransform>()
            .Select(button => ($"button {button.Name}", button));
        return (frames, [.. titles, .. buttons]);
    }
}
