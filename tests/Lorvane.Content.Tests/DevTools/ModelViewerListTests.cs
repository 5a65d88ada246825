using Lorvane.Game.DevTools;

namespace Lorvane.Content.Tests;

public sealed class ModelViewerListTests
{
    // A model shows in the viewer's list of its kind by lying where that kind loads from and carrying its template: a pack without the
    // template, a pack in a folder below, and a pack of another folder stay out.
    [Fact]
    public void ListsEachKindsModelsFromWhereTheViewerLoadsThem()
    {
        using var content = new SampleContent().Add("models/sample.yaml", """
            Pf_SC0002: { path: model/chara/shootingchar/sc0002_abpack, shape: { sphere: 0.5, color: "#FFB547" } }
            Pf_SC0001: { path: model/chara/shootingchar/sc0001_abpack, shape: { sphere: 0.5, color: "#FFB547" } }
            Pf_SS0004: { path: model/strikeship/ss0004_abpack, shape: { box: [1, 0.3, 2], color: "#4DE1FF" } }
            Pf_EnemyCrown: { path: model/gimmick/enemycrown_abpack, shape: { sphere: 1, color: "#FF5470" } }
            Pf_Stray: { path: model/chara/shootingchar/extra/stray_abpack, shape: { sphere: 1, color: "#FF5470" } }
            Pf_Prop: { path: model/stage/object/prop_abpack, shape: { sphere: 1, color: "#FF5470" } }
            Anim_Only: { path: model/chara/shootingchar/sc0003_abpack, type: AnimationClip, length: 1, tracks: [] }
            """);
        var build = content.Compile();
        Assert.Empty(build.Errors);

        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "ui/modelviewer/viewer/scriptableobject/sto_modelviewerfolderdata");
        var lists = Assert.IsType<ModelViewerFolderDataSto>(Assert.Single(assets));
        Assert.Equal(["SC0001", "SC0002"], lists.getFolderDataNames((int)ModelViewerSceneController.ViewType.Character));
        Assert.Equal(["SS0004"], lists.getFolderDataNames((int)ModelViewerSceneController.ViewType.StrikeShip));
        Assert.Equal(["EnemyCrown"], lists.getFolderDataNames((int)ModelViewerSceneController.ViewType.Enemy));
        Assert.Equal(0, lists.getFolderDataLength((int)ModelViewerSceneController.ViewType.Item));
        Assert.Null(lists.getFolderDataName((int)ModelViewerSceneController.ViewType.__Count__, 0));
    }
}
