using Lorvane.Game.Assets;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using CanvasType = Lorvane.Game.UI.FwUIManager.CanvasType;

namespace Lorvane.Game.Tests.Assets;

/// <summary>
/// Instances of a loaded label's UI templates, made through a request, a pack and a counter, on the shipped application object's
/// canvases: which template each form takes and where it puts the copy.
/// </summary>
public sealed class UIInstantiationTests : GameFixture
{
    private const string ButtonLabel = "ui/common/button_abpack";
    private const string Primary = "Pf_CmnButton_0";
    private const string Neutral = "Pf_CmnButton_1";

    private readonly RectTransform _holder;

    public UIInstantiationTests()
    {
        App.DestroyNow();
        FwAASDef.builtInDataPath = AssetRelease.Installed.BuiltInFolder;
        FwAppManager.onRuntimeInitializeBeforeSceneLoad();
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        RunUntil(() => FwAppManager.Instance.currentState == FwAppManager.AppState.Update);

        // A panel that already holds two rows, so that a place among its children shows.
        _holder = new SceneObject("Holder").AddComponent<RectTransform>();
        _holder.SetParent(canvas(CanvasType.Main), keepWorldPose: false);
        for (int i = 0; i < 2; i++)
            new SceneObject($"Row{i}").AddComponent<RectTransform>().SetParent(_holder, keepWorldPose: false);
    }

    public override void Dispose()
    {
        base.Dispose();
        FwAASDef.builtInDataPath = null!;
    }

    [Fact]
    public void EachFormTakesItsTemplateAndPutsTheCopyWhereItIsAsked()
    {
        var request = ownRequest(mainAssetName: Neutral);
        var holder = _holder.SceneObject;
        (string Form, Func<CmnButtonUI?> Make, string Template, Transform Parent, int Index)[] cases =
        [
            ("on a canvas", () => request.instantiate<CmnButtonUI>(CanvasType.Front), Primary, canvas(CanvasType.Front), -1),
            ("named, on a canvas, first", () => request.instantiate<CmnButtonUI>(Neutral, CanvasType.Front, 0), Neutral, canvas(CanvasType.Front), 0),
            ("main, on a canvas", () => request.instantiateByMainAsset<CmnButtonUI>(CanvasType.FrontMost), Neutral, canvas(CanvasType.FrontMost), -1),
            ("UI under an object", () => request.instantiateUI<CmnButtonUI>(holder, 1), Primary, _holder, 1),
            ("UI under a transform", () => request.instantiateUI<CmnButtonUI>(_holder), Primary, _holder, -1),
            ("UI on a canvas", () => request.instantiateUI<CmnButtonUI>(CanvasType.System, 0), Primary, canvas(CanvasType.System), 0),
            ("named UI under an object", () => request.instantiateUI<CmnButtonUI>(Neutral, holder, 0), Neutral, _holder, 0),
            ("named UI by a part of its name", () => request.instantiateUI<CmnButtonUI>("Button_1", _holder, isPartialMatch: true), Neutral, _holder, -1),
            ("named UI on a canvas", () => request.instantiateUI<CmnButtonUI>(Neutral, CanvasType.Front), Neutral, canvas(CanvasType.Front), -1),
            ("main UI under an object", () => request.instantiateUIByMainAsset<CmnButtonUI>(holder, 2), Neutral, _holder, 2),
            ("main UI under a transform", () => request.instantiateUIByMainAsset<CmnButtonUI>(_holder), Neutral, _holder, -1),
            ("main UI on a canvas", () => request.instantiateUIByMainAsset<CmnButtonUI>(CanvasType.Main, 0), Neutral, canvas(CanvasType.Main), 0),
        ];

        foreach (var (form, make, template, parent, index) in cases)
        {
            var button = make();
            Assert.True(button != null, form);
            Assert.True(button.Transform.Parent == parent, $"{form}: under {button.Transform.Parent?.SceneObject.Name}");
            Assert.True(templateOf(button) == template, $"{form}: made {templateOf(button)}");
            int expected = index >= 0 ? index : parent.ChildCount - 1;
            Assert.True(button.Transform.SiblingIndex == expected, $"{form}: at {button.Transform.SiblingIndex}, not {expected}");
        }

        // The copies are live buttons: each woke and found its label.
        RunFrames(2);
        Assert.All(Scenes.FindAll<CmnButtonUI>(), button => Assert.True(button.isScriptReady()));
    }

    [Fact]
    public void AMissingTemplateOrMainAssetMakesNothing()
    {
        var unnamed = ownRequest(mainAssetName: null);
        int before = Scenes.FindAll<CmnButtonUI>(includeInactive: true).Count;

        Assert.Null(unnamed.instantiateUI<CmnButtonUI>("Button_1", _holder));
        Assert.Null(unnamed.instantiateUI<CmnButtonUI>("Pf_NoSuchButton", CanvasType.Main, isPartialMatch: true));
        Assert.Null(unnamed.instantiate<CmnButtonUI>("Pf_NoSuchButton", CanvasType.Main));
        Assert.Null(unnamed.instantiateUIByMainAsset<CmnButtonUI>(_holder));
        Assert.Null(unnamed.instantiateUIByMainAsset<CmnButtonUI>(CanvasType.Main));
        Assert.Null(unnamed.instantiateByMainAsset<CmnButtonUI>(CanvasType.Main));
        Assert.Equal(before, Scenes.FindAll<CmnButtonUI>(includeInactive: true).Count);
    }

    [Fact]
    public void APackAndACounterHandEachSlotsFormsToItsRequest()
    {
        var pack = new FwAssetRequestPack([new(ButtonLabel), new(ButtonLabel, mainAssetName: Primary)]);
        RunUntil(pack.isDone);
        Assert.Equal(Primary, templateOf(pack.instantiateUI<CmnButtonUI>(0, _holder, 0)));
        Assert.Equal(Neutral, templateOf(pack.instantiateUI<CmnButtonUI>(0, Neutral, CanvasType.Front, -1)));
        Assert.Equal(Primary, templateOf(pack.instantiate<CmnButtonUI>(0, CanvasType.Front, -1)));
        // Both slots share the popups' request, made at boot without a main asset: the pack asks the request, which names none.
        Assert.Null(pack.instantiateUIByMainAsset<CmnButtonUI>(1, _holder, -1));
        Assert.Null(pack.instantiateUI<CmnButtonUI>(2, _holder, -1));

        // The counter keeps the main asset of each description, whoever made the request.
        var counter = new FwAssetRequestCounter([new(ButtonLabel, mainAssetName: Neutral), new(ButtonLabel)], interval: 1);
        RunUntil(() =>
        {
            counter.update();
            return counter.isDone() && counter.getAssetRequest(1) != null;
        });
        Assert.Equal(Neutral, templateOf(counter.instantiateUIByMainAsset<CmnButtonUI>(0, _holder.SceneObject, 0)));
        Assert.Equal(Neutral, templateOf(counter.instantiateUIByMainAsset<CmnButtonUI>(0, CanvasType.Front, -1)));
        Assert.Equal(Neutral, counter.getMainAsset<SceneObject>(0)?.Name);
        Assert.Null(counter.instantiateUIByMainAsset<CmnButtonUI>(1, _holder, -1));
        Assert.Equal(Primary, counter.getMainAsset<SceneObject>(1)?.Name);
    }

    /// <summary>
    /// A request of the buttons' label of its own: the loader would hand out the one that the popups made at boot, which names no
    /// main asset.
    /// </summary>
    private FwAssetRequest ownRequest(string? mainAssetName)
    {
        var request = new FwAssetRequest(new FwAASLabel("_builtin_/_res_/" + ButtonLabel), isListRequest: true, mainAssetName);
        request.startLoad();
        RunUntil(request.isDone);
        Assert.True(request.isSuccess());
        return request;
    }

    private static RectTransform canvas(CanvasType canvasType) => FwUIManager.Instance!.getCanvasRoot(canvasType)!;

    // The two templates differ in their colour: the primary one is amber, the neutral one is not.
    private static string? templateOf(CmnButtonUI? button) => button?.GetComponent<Image>() is { } face
        ? face.Color.R > face.Color.B ? Primary : Neutral
        : null;
}
