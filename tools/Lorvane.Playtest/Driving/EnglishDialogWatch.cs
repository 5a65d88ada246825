using System.Text.RegularExpressions;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Reads every dialog that opens, once it stands, and fails on a Japanese text that has no English beside it: the same text, or a
/// caption beside it (a text under the same parent), must read in English too.
/// </summary>
internal sealed partial class EnglishDialogWatch
{
    private readonly HashSet<GameScreenInternalBase> _read = [];
    private readonly PlaytestGame _game;

    private EnglishDialogWatch(PlaytestGame game) => _game = game;

    public static void Start(PlaytestGame game) => game.AfterEachFrame.Add(new EnglishDialogWatch(game).look);

    private void look()
    {
        var dialogs = FwUISSManager.ScreenManager?.dialogStack;
        if (dialogs == null)
            return;
        foreach (var dialog in dialogs)
        {
            if (!dialog.isStarted || dialog.isRequestDead || !_read.Add(dialog))
                continue;
            var texts = ShownTexts.GraphicsOf(dialog).ToList();
            foreach (var text in texts.Where(text => isJapanese(text.Text)))
            {
                var parent = text.Transform.Parent;
                if (!isEnglish(text.Text) && !texts.Any(other => other.Transform.Parent == parent && isEnglish(other.Text)))
                    _game.Fail($"The {dialog.GetType().Name} shows \"{text.Text}\" with no English beside it.");
            }
        }
    }

    private static bool isJapanese(string text) => Japanese().IsMatch(text);

    private static bool isEnglish(string text) => EnglishWords().IsMatch(text);

    [GeneratedRegex(@"[\u3040-\u30FF\u4E00-\u9FFF]")]
    private static partial Regex Japanese();

    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex EnglishWords();
}
