/*
 * Puts one and the same test to the clean-ups of three managers. rootOf sets up the manager for a
 * case and returns the root it clears together with the clearing method, and child hangs an object
 * with a script under that root. The test then clears, runs frames and looks at which objects are
 * still alive.
 */
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Framework;

/// <summary>The model layers, the canvases and the lights clear alike: only a child whose script is marked to stay outlives the scene.</summary>
public sealed class SceneLeftoversTests : GameFixture
{
    public static TheoryData<string> CleanUps => ["models", "canvases", "lights"];

    [Theory]
    [MemberData(nameof(CleanUps))]
    public void A_clean_up_spares_only_a_child_with_a_script_marked_to_stay(string cleanUp)
    {
        var (root, clear) = rootOf(cleanUp);
        var kept = child(root, "Kept", script => script.setDontDestroyScript());
        var unmarked = child(root, "Unmarked", _ => { });
        // Has no script at all, which must count the same as a script without the mark.
        var bare = new SceneObject("Bare");
        bare.Transform.setParent(root, false);
        // Has no mark of its own either, but hangs below a kept child: it stays with its parent,
        // because the rule applies to the root's direct children.
        var underKept = new SceneObject("UnderKept");
        underKept.Transform.setParent(kept.Transform, false);

        clear();
        // Frames pass before the checks, so that destruction which is not immediate has taken
        // effect.
        RunFrames();

        Assert.True(kept.IsAlive());
        Assert.True(underKept.IsAlive());
        Assert.False(unmarked.IsAlive());
        Assert.False(bare.IsAlive());
    }

    private (Transform Root, Action Clear) rootOf(string cleanUp)
    {
        switch (cleanUp)
        {
            case "models":
                var models = AddManager<FwModelManager>();
                RunFrames();
                // A layer's root is made with the first model put on it, itself a bare child.
                models.changeTree(new SceneObject("First").Transform, FwLayer.Layer.FwMain);
                return (models.getLayerRoot(FwLayer.Layer.FwMain)!, models.clearObject);
            case "canvases":
                var ui = AddManager<FwUIManager>();
                var canvas = new SceneObject("Main").AddComponent<RectTransform>();
                // The test supplies the canvas itself, in the slot the manager keeps for its Main
                // type, so the same transform can be handed back as the root.
                ui._canvasObjects[(int)FwUIManager.CanvasType.Main] = canvas;
                RunFrames();
                return (canvas, ui.clearObject);
            // Takes the lights case; here the manager's own transform is the root, so the children
            // hang directly below it.
            default:
                var lights = AddManager<FwLightManager>();
                RunFrames();
                return (lights.Transform, lights.destroyAllCreatedLight);
        }
    }

    /// <summary>
    /// The caller decides about the mark through the delegate; an empty one leaves a script that is
    /// present but unmarked.
    /// </summary>
    private static SceneObject child(Transform root, string name, Action<FwScriptBase> mark)
    {
        var obj = new SceneObject(name);
        mark(obj.AddComponent<FwModelBase>());
        obj.Transform.setParent(root, false);
        return obj;
    }
}
