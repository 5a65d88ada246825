/*
 * Collects scene controllers as their connect messages arrive, from processAwake until
 * processOnDestroy detaches the handler. The director cycle can then ask whether they are ready
 * and have them cleared.
 */
namespace Lorvane.Game.Framework;

/// <summary>Keeps the connected scene controllers below itself across the director cycle, and clears them away at its cleanup.</summary>
public class FwSceneControllerManager : FwScriptSingletonBase<FwSceneControllerManager>
{
    /// <summary>
    /// Only the list's starting capacity; an eleventh controller is still added.
    /// </summary>
    public const int MAX_SCENE_COUNT = 10;

    private readonly List<FwSceneControllerBase?> _sceneControllerList = new(MAX_SCENE_COUNT);
    private FwMessagingSystemManager.FwMessageHandlerDelegate? _connectHandler;

    public IReadOnlyList<FwSceneControllerBase?> sceneControllers => _sceneControllerList;

    /// <summary>
    /// Null entries count as ready, and so does an empty list.
    /// </summary>
    public bool isSceneControllerReady() => _sceneControllerList.TrueForAll(controller => controller.OrNull()?.isScriptReady() ?? true);

    /// <summary>Destroys every controller that does not survive scene changes, and forgets exactly those.</summary>
    public void clearObject()
    {
        _sceneControllerList.RemoveAll(controller =>
        {
            // Controllers already gone are dropped too, without a second Destroy.
            if (!controller.IsAlive())
                return true;

            if (controller.isDontDestroyScript())
                return false;

            controller.SceneObject.Destroy();
            return true;
        });
    }

    protected override void processAwake()
    {
        base.processAwake();
        _connectHandler = callbackObjectConnectMessage;
        FwMessagingSystemManager.attachListener<FwSceneControllerConnectMessage>(_connectHandler);
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        // The bus holds handlers strongly, so one left attached would still be called after this
        // object is destroyed.
        if (_connectHandler != null)
            FwMessagingSystemManager.detachListener<FwSceneControllerConnectMessage>(_connectHandler);
    }

    private bool callbackObjectConnectMessage(FwMessage message)
    {
        var connect = (FwSceneControllerConnectMessage)message;
        // Takes the object out of its scene's roots, which FwSceneLoadTask destroys on activation.
        connect._targetGameObject.Transform.SetParent(Transform, keepWorldPose: true);
        _sceneControllerList.Add(connect._sceneController);
        return true;
    }
}
