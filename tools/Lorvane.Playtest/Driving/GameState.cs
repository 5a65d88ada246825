using System.Text;

namespace Lorvane.Playtest;

/// <summary>How the game stands, in words, for a failure report: its scenes and, in each, the objects that are showing.</summary>
internal static class GameState
{
    /// <summary>Others add what they know how to describe, such as the open screens, at the top of the report.</summary>
    public static readonly List<Func<string?>> Describers = [ScreenStack.Describe];

    public static string Describe()
    {
        var report = new StringBuilder();
        foreach (var describe in Describers)
        {
            if (Guarded(describe) is { Length: > 0 } part)
                report.AppendLine(part);
        }

        foreach (var scene in Scenes.All)
        {
            report.AppendLine($"Scene {scene.Name}:");
            foreach (var root in scene.GetRoots())
                AppendActive(report, root.Transform, depth: 1);
        }

        return report.ToString().TrimEnd();
    }

    private static void AppendActive(StringBuilder report, Transform node, int depth)
    {
        const int Deepest = 3;
        if (!node.SceneObject.IsActiveInTree || depth > Deepest)
            return;

        report.Append(' ', 2 * depth).AppendLine(node.Name);
        foreach (var child in node.Children)
            AppendActive(report, child, depth + 1);
    }

    private static string? Guarded(Func<string?> describe)
    {
        try
        {
            return describe();
        }
        catch (Exception exception)
        {
            return $"({exception.Message})";
        }
    }
}
