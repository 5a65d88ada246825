using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

/// <summary>A dialog keeps the pointer off what lies behind it for as long as it shows, its opening and closing included.</summary>
public class ModalDialogTests : ScreenTestBed
{
    private static readonly Vector2 BesideTheWindow = new(200f, 200f);
    private static readonly Vector2 OnTheButton = new(960f, 540f);

    // A dialog's controller may stay on once it has gone, as one borrowed from the scene or kept for the next dialog.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickBehindADialogLandsOnItFromItsFirstFrameToItsLastAndOnTheScreenOnceItHasGone(bool keepsController)
    {
        var behind = BehindTheDialog();
        var dialog = Open(new AnimatedDialog { KeepsController = keepsController });
        RunUntil(() => dialog.screenState == GameScreenInternalBase.eScreenState.StartWait);
        RunFrames();

        // Opening: the dialog's own button does nothing yet, and the screen behind hears nothing either.
        Assert.False(dialog.Controller.isInteractable);
        Assert.All([BesideTheWindow, OnTheButton], spot => Assert.True(IsOnTheDialog(dialog, spot), $"{spot} reached {Hit(spot)}"));

        dialog.InFrames = 0;
        RunUntilUpdating(dialog);
        RunFrames();
        Assert.Equal(dialog.Button, Hit(OnTheButton));
        Assert.Equal(dialog.Dim, Hit(BesideTheWindow));

        dialog.closeScreen();
        RunUntil(() => dialog.screenState == GameScreenInternalBase.eScreenState.EndWait);
        RunFrames();
        Assert.All([BesideTheWindow, OnTheButton], spot => Assert.True(IsOnTheDialog(dialog, spot), $"{spot} reached {Hit(spot)}"));

        dialog.OutFrames = 0;
        RunUntil(() => !Screens.dialogStack.Contains(dialog));
        RunFrames();
        Assert.All([BesideTheWindow, OnTheButton], spot => Assert.Equal(behind, Hit(spot)));
    }

    [Fact]
    public void AScreenThatTakesNoInputStillLetsThePointerThroughToWhatLiesBehindIt()
    {
        var behind = BehindTheDialog();
        var controller = AnimatedDialog.Build(out _, out _);
        controller.SceneObject.SetActive(true);
        controller.setLayer(LayerManager.eLayerType.UI, 1, isFix: false);
        controller.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        controller.isInteractable = false;
        RunFrames();

        Assert.Equal(behind, Hit(OnTheButton));
    }

    private static Graphic? Hit(Vector2 spot) => EventSystem.Raycast(spot);

    private static bool IsOnTheDialog(AnimatedDialog dialog, Vector2 spot) =>
        Hit(spot) is { } hit && hit.Transform.IsInside(dialog.Controller.Transform) && hit != dialog.Button;

    // A canvas of the screen under the dialog, covering all of it.
    private static Image BehindTheDialog()
    {
        var behind = new SceneObject("Behind");
        behind.AddComponent<RectTransform>();
        var canvas = behind.AddComponent<Canvas>();
        canvas.SortingOrder = 0;
        return Stretched<Image>("Tiles", canvas.RectTransform);
    }

    private static T Stretched<T>(string name, RectTransform parent) where T : Component
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.Stretch();
        return rect.SceneObject.AddComponent<T>();
    }

    private sealed class DialogController : ScreenUIControllerBase;

    /// <summary>A dialog on a canvas of its own, dimmed all over, with a button in the middle; its in and out last until told.</summary>
    private sealed class AnimatedDialog : GameDialogBase
    {
        public AnimatedDialog()
        {
            Controller = Build(out var dim, out var button);
            (Dim, Button) = (dim, button);
        }

        public DialogController Controller { get; }

        public Image Dim { get; }

        public Image Button { get; }

        public int InFrames { get; set; } = int.MaxValue;

        public int OutFrames { get; set; } = int.MaxValue;

        public bool KeepsController { get; init; }

        public static DialogController Build(out Image dim, out Image button)
        {
            var root = new SceneObject("Dialog");
            root.SetActive(false);
            root.AddComponent<RectTransform>();
            var canvas = root.AddComponent<Canvas>();
            var controller = root.AddComponent<DialogController>();
            controller.m_canvasDataList[0].m_canvas = canvas;
            dim = Stretched<Image>("Dim", canvas.RectTransform);
            button = Stretched<Image>("Button", canvas.RectTransform);
            button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
            button.RectTransform.SizeDelta = new Vector2(300f, 100f);
            return controller;
        }

        // The test's layers have no cameras, so the dialog's canvas stands over the screen by its sorting order alone.
        public override void initialize()
        {
            addUIController(Controller);
            Controller.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        }

        public override void start() => Controller.SceneObject.SetActive(true);

        public override bool startWait() => InFrames-- > 0;

        public override bool endWait() => OutFrames-- > 0;

        public override void release() => Controller.SceneObject.SetActive(KeepsController);
    }
}
