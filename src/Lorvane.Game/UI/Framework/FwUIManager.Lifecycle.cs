namespace Lorvane.Game.UI;

// The UI manager's start-up.
public sealed partial class FwUIManager
{
    protected override void processAwake()
    {
        base.processAwake();
        setDontDestroyScript();
        FwMessagingSystemManager.attachListener<FwObjectConnectMessage>(callbackObjectConnectMessage);
        systemFade = instantiate<FwSystemFadeUI>(_prefabObjects[(int)PrefabObjType.SystemFade], CanvasType.System);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && (systemFade?.isScriptReady() ?? true) && (FwUISSManager.findHub()?.isScriptReady() ?? false);

    // The System canvas lies above the screen system's fade.
    protected override void processInitialize()
    {
        base.processInitialize();
        if (getCanvasRoot(CanvasType.System)?.SceneObject.GetComponent<Canvas>() is { } canvas && FwUISSManager.findHub()?.systemUI is { } systemUI)
            canvas.SortingOrder = LayerManager.convertSortingOrder(systemUI.fadeScreenLevel + 1, 0);
    }

    protected override void callbackDestroyed()
    {
        FwMessagingSystemManager.detachListener<FwObjectConnectMessage>(callbackObjectConnectMessage);
        base.callbackDestroyed();
    }

    // A scene object that announces itself as UI goes under a canvas root. The connector does not name one yet, so the
    // scene's UI joins the main canvas.
    private bool callbackObjectConnectMessage(FwMessage message)
    {
        if (message is FwObjectConnectMessage connect
            && connect._objectConnector.getConnectObjectType() == FwSceneObjectConnector.ConnectObjectType.UI
            && getCanvasRoot(CanvasType.Main) is { } root)
        {
            connect._targetGameObject.Transform.SetParent(root, keepWorldPose: true);
        }

        return true;
    }
}
