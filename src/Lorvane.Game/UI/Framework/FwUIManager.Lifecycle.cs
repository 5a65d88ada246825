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
        _savingUI = instantiate<Screens.CmnSavingIconUI>(_prefabObjects[(int)PrefabObjType.SaveIconUI], CanvasType.System);
        _savingUI?.setDontDestroyScript();
        _popupManager = instantiate<Screens.CmnPopupUIManager>(_prefabObjects[(int)PrefabObjType.CmnPopupManager], CanvasType.System);
    }

    // Popups can be made from the first scene on, so the UI waits for their templates too.
    protected override bool processLoadWait() =>
        base.processLoadWait() && (systemFade?.isScriptReady() ?? true) && (FwUISSManager.findHub()?.isScriptReady() ?? false)
        && (_savingUI?.isScriptReady() ?? true) && (_popupManager?.isScriptReady() ?? true);

    // The System canvas lies above the screen system's fade.
    protected override void processInitialize()
    {
        base.processInitialize();
        placeCanvasRoots();
        if (getCanvasRoot(CanvasType.System)?.SceneObject.GetComponent<Canvas>() is { } canvas && FwUISSManager.findHub()?.systemUI is { } systemUI)
            canvas.SortingOrder = LayerManager.convertSortingOrder(systemUI.fadeScreenLevel + 1, 0);
    }

    // The screen-facing roots are drawn by the cameras of the screen system's layers, so that their sorting orders and those
    // of screens and dialogs on the same camera are compared with each other.
    private void placeCanvasRoots()
    {
        if (FwUISSManager.findHub()?.layerManager is not { } layers)
            return;

        foreach (var canvasType in (ReadOnlySpan<CanvasType>)[CanvasType.Main, CanvasType.Front, CanvasType.FrontMost, CanvasType.System])
        {
            if (getCanvasRoot(canvasType)?.SceneObject.GetComponent<Canvas>() is not { } canvas)
                continue;

            var layer = canvasType == CanvasType.Main ? LayerManager.eLayerType.UI : LayerManager.eLayerType.System;
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = layers.getCamera(layer);
            if (layers.getLayerData(layer) is { } layerData)
                canvas.SceneObject.Layer = layerData.CullingLayerNo;
        }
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
