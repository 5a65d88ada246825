/*
 * Shows the developer menu and turns its result message into the next scene. The listener is
 * attached on awake, before the scene is loaded, and detached on destroy. In between, a result
 * message ends this director with the parameters or the director type that it carries.
 */
namespace Lorvane.Game.DevTools;

/// <summary>To the developer menu.</summary>
public sealed class AppDeveloperMenuSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.DeveloperMenu);

/// <summary>Loads the developer menu's scene and starts whatever its page decides.</summary>
public sealed class AppDeveloperMenuSceneDirector : AppSceneDirectorBase
{
    public const string SceneName = "BuildScn_DeveloperMenu";

    /// <summary>
    /// Held in a field so that attaching and detaching pass the same delegate.
    /// </summary>
    private readonly FwMessagingSystemManager.FwMessageHandlerDelegate _resultHandler;

    public AppDeveloperMenuSceneDirector() => _resultHandler = callbackDeveloperMenuResultMessage;

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.Title;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;

    protected override void processAwake()
    {
        base.processAwake();
        FwMessagingSystemManager.attachListener<FwDeveloperMenuResultMessage>(_resultHandler);
    }

    protected override void processLoad()
    {
        base.processLoad();
        loadScene(SceneName);
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwMessagingSystemManager.detachListener<FwDeveloperMenuResultMessage>(_resultHandler);
    }

    // Parameters win over a type; a message with neither changes nothing.
    private bool callbackDeveloperMenuResultMessage(FwMessage message)
    {
        var result = (FwDeveloperMenuResultMessage)message;
        // Once the director is ending, a further result is ignored and the first choice stands.
        if (isSceneDirectorEnd())
            return true;

        // A negative type means none was chosen, while 0 is a valid type.
        if (result._nextSceneDirectorInitParam is { } next)
            endSceneDirector(next);
        else if (result._nextSceneDirectorType >= 0)
            endSceneDirector((FwSceneDirectorDef.AppSceneDirectorType)result._nextSceneDirectorType);

        return true;
    }
}
