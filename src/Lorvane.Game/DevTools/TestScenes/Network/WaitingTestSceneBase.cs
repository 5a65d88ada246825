using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A developer UI scene that only prepares and waits: it covers the screen, loads what it needs, reveals the scene and then stays
/// until it is removed. The network, download and network action tests are three of these on the shared test scene.
/// </summary>
public abstract class WaitingTestSceneBase : PrefabRootSceneBase
{
    public const string SceneName = "BuildScn_UIScreenTest";

    private const string BackdropName = "TestSceneBackdrop";

    public override string sceneAddress => SceneName;

    /// <summary>The backdrop's caption while this test runs.</summary>
    protected abstract string caption { get; }

    public override int initialize()
    {
        showBackdrop();
        return initializeCovered(updateFrame_load);
    }

    private void showBackdrop()
    {
        var backdrop = findRootObject(BackdropName);
        if (backdrop?.FindDescendant("Caption")?.SceneObject.GetComponent<Text>() is { } text)
            text.Text = caption;
        backdrop?.FindDescendant("Waiting")?.SceneObject.SetActive(true);
    }

    /// <summary>Starts whatever the scene loads before it shows.</summary>
    protected virtual void requestLoad()
    {
    }

    /// <summary>Whether that load is still running.</summary>
    protected virtual bool isLoading() => false;

    private void updateFrame_load()
    {
        requestLoad();
        changeFrameFunc(updateFrame_loadWait);
    }

    private void updateFrame_loadWait()
    {
        if (!isLoading())
            changeFrameFunc(updateFrame_start);
    }

    private void updateFrame_start()
    {
        ScreenFade.startFadeIn(isImmediate: true);
        changeFrameFunc(updateFrame_wait);
    }

    private void updateFrame_wait()
    {
    }

    /// <summary>Ends the scene at its next step: Escape's way out, since none of its own steps leads there.</summary>
    public void requestEnd() => changeFrameFunc(updateFrame_end);

    // Its director goes back to the menu once the removed scene has no screen left.
    private void updateFrame_end() => killRequest();
}
