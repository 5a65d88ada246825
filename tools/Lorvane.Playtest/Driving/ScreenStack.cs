using System.Text;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The game's open screens, dialogs, backgrounds and HUDs, front last in each stack, for a failure report.</summary>
internal static class ScreenStack
{
    public static string? Describe()
    {
        if (FwUISSManager.ScreenManager is not { } screens)
            return null;

        var report = new StringBuilder("Screens:\n");
        Append(report, "screens", screens.screenStack);
        Append(report, "dialogs", screens.dialogStack);
        // An error dialog says in its words, and in its code line, why the game stopped where it stands.
        foreach (var dialog in screens.dialogStack.Where(dialog => dialog.isStarted && !dialog.isRequestDead))
        {
            if (ShownTexts.Of(dialog) is { Count: > 0 } texts)
                report.AppendLine($"    {dialog.GetType().Name} shows: {string.Join(" | ", texts.Select(text => text.ReplaceLineEndings(" ")))}");
        }

        Append(report, "backgrounds", screens.bgScreenStack);
        Append(report, "HUDs", screens.hudScreenStack);
        return report.ToString().TrimEnd();
    }

    private static void Append<T>(StringBuilder report, string stack, IReadOnlyList<T> members) where T : class
    {
        if (members.Count > 0)
            report.AppendLine($"  {stack}: {string.Join(", ", members.Select(member => member.GetType().Name))}");
    }
}
