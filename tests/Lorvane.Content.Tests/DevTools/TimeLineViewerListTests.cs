using Lorvane.Game.DevTools;

namespace Lorvane.Content.Tests;

public sealed class TimeLineViewerListTests
{
    // A variant shows in its block's list by lying in the block's folder under a folder that bears its own name: a timeline whose folder
    // and file disagree, one of another block and one a folder deeper stay out of the list.
    [Fact]
    public void ListsEachBlocksVariantsFromTheTimelinesOfItsFolder()
    {
        using var content = new SampleContent().Add("ui/sample_timelines.yaml", """
            Tl_A: { path: timeline/gacha/chara/timelinea/chara_a/tl_gacha_chara_a, type: TimelineAsset, Tracks: [] }
            Tl_B1: { path: timeline/gacha/chara/timelineb/chara_b1/tl_gacha_chara_b1, type: TimelineAsset, Tracks: [] }
            Tl_B0: { path: timeline/gacha/chara/timelineb/chara_b0/tl_gacha_chara_b0, type: TimelineAsset, Tracks: [] }
            Tl_Odd: { path: timeline/gacha/chara/timelineb/chara_b2/tl_gacha_chara_b3, type: TimelineAsset, Tracks: [] }
            Tl_Deep: { path: timeline/gacha/chara/timelinec/extra/chara_c0/tl_gacha_chara_c0, type: TimelineAsset, Tracks: [] }
            Tl_Ship: { path: timeline/gacha/strikeship/timelinef/ship_f/tl_gacha_ship_f, type: TimelineAsset, Tracks: [] }
            """);
        var build = content.Compile();
        Assert.Empty(build.Errors);

        var chara = lists(build, "sto_chara_timelineviewerfolderdata");
        Assert.Equal(["chara_a"], chara.getFolderDataNames(0));
        Assert.Equal(["chara_b0", "chara_b1"], chara.getFolderDataNames(1));
        Assert.Equal(0, chara.getFolderDataLength(2));
        Assert.Equal(5, chara._folderName.Count);

        var ships = lists(build, "sto_ss_timelineviewerfolderdata");
        Assert.Equal(6, ships._folderName.Count);
        Assert.Equal(["ship_f"], ships.getFolderDataNames(5));
    }

    private static ModelViewerFolderDataSto lists(ContentBuild build, string name)
    {
        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "ui/modelviewer/viewer/scriptableobject/" + name);
        return Assert.IsType<ModelViewerFolderDataSto>(Assert.Single(assets));
    }
}
