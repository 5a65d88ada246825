using Lorvane.Game.DevTools;
using Viewer = Lorvane.Game.DevTools.TimeLineViewerSceneController;

namespace Lorvane.Content;

/// <summary>
/// Writes the timeline viewer's lists of variants from the content itself, one list for each block of a pilot's and of a ship's
/// presentation: every timeline that lies in the block's folder under a folder of its own name. A variant added to the content
/// shows in the viewer with no other change.
/// </summary>
internal sealed class TimeLineViewerListCompiler : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
        declare(build, Viewer.RESOUCE_CHARA_DATA_STO_PREFAB, Viewer.TIME_LINE_CHARA_DATA_NAME);
        declare(build, Viewer.RESOUCE_SS_DATA_STO_PREFAB, Viewer.TIME_LINE_SS_DATA_NAME);
    }

    private static void declare(ContentBuild build, string name, string[] blockFormats)
    {
        var path = string.Format(Viewer.RESOUCE_DATA_STO, name.ToLowerInvariant());
        build.Export(path, () => makeLists(build, name, blockFormats));
    }

    private static ModelViewerFolderDataSto makeLists(ContentBuild build, string name, string[] blockFormats)
    {
        var paths = build.LoadPaths.ToList();
        var lists = new ModelViewerFolderDataSto { Name = name };
        lists.setupFolder(blockFormats.Select(format => ViewerListNames.namesAt(format, paths).Select(variant => variant.ToLowerInvariant())
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray()));
        return lists;
    }
}
