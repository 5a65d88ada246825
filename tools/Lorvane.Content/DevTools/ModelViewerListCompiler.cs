using Lorvane.Game.DevTools;
using Viewer = Lorvane.Game.DevTools.ModelViewerSceneController;

namespace Lorvane.Content;

/// <summary>
/// Writes the viewers' lists of models from the content itself: for each kind, every model whose pack lies where the viewer loads
/// that kind from and whose template bears the pack's name. A model added to the content shows in the viewers with no other change.
/// </summary>
internal sealed class ModelViewerListCompiler : IContentCompiler
{
    private const string TemplatePrefix = "Pf_";

    public void Declare(ContentBuild build)
    {
        var path = string.Format(Viewer.RESOUCE_DATA_STO, Viewer.RESOUCE_DATA_STO_PREFAB.ToLowerInvariant());
        build.Export(path, () => makeLists(build));
    }

    private static ModelViewerFolderDataSto makeLists(ContentBuild build)
    {
        var templates = build.Declared.Where(asset => asset.Key.StartsWith(TemplatePrefix, StringComparison.OrdinalIgnoreCase))
            .ToDictionary(asset => asset.Key, asset => asset.Key[TemplatePrefix.Length..], StringComparer.OrdinalIgnoreCase);
        var paths = build.LoadPaths.ToList();
        var lists = new ModelViewerFolderDataSto { Name = Viewer.RESOUCE_DATA_STO_PREFAB };
        lists.setupFolder(Viewer.RESOUCE_DATA_NAME.Select(format => namesAt(format, paths, templates)));
        return lists;
    }

    private static string[] namesAt(string format, List<string> paths, Dictionary<string, string> templates) =>
        [.. ViewerListNames.namesAt(format, paths).Where(name => templates.ContainsKey(TemplatePrefix + name)).Select(name => templates[TemplatePrefix + name])
            .Distinct(StringComparer.OrdinalIgnoreCase).Order(StringComparer.Ordinal)];
}
