/*
 * Builds the screen system's managers, drives them each frame and takes them down with the hub.
 * Start-up waits for the archive loader, then pre-load makes the managers and requests the
 * resident books, and the pre-load wait holds until the message manager has finished loading. Only
 * then does initialization switch on the frame update, which relies on the managers being there.
 * Destruction releases them and clears most of the fields, so that accessors which allow for null
 * stop handing them out.
 */
namespace Lorvane.Game.UI;

// The hub's start-up, its frame and its end.
public sealed partial class FwUISSManager
{
    protected override void processAwake()
    {
        base.processAwake();
        setDontDestroyScript();
    }

    // The screen system loads its books through the archives.
    protected override bool processStart() => base.processStart() && (FwAASFileLoader.checkInstance() && FwAASFileLoader.Instance.isScriptReady());

    protected override void processPreLoad()
    {
        base.processPreLoad();
        // Comes before the two error adapters are hooked up; at the end they are unhooked before
        // it is terminated.
        m_errorManager = new ErrorManager();
        m_errorManager.initialize();
        AssetErrorEventAdapter.listen();
        NetworkErrorEventAdapter.connect();
        m_messageManager = new MessageManager();
        m_messageManager.initialize();
        m_dbTextManager = new DBTextManager();
        m_dbTextManager.Initialize();

        // Cameras made for the layers live with the hub, across scenes.
        m_layerManager.m_cameraRoot ??= Transform;
        // Needs the camera root set just above, or the layers' cameras would not be placed under
        // the hub.
        m_layerManager.initialize();
        createSystemUI();
        m_gameSceneManager = new GameSceneManager();
        m_gameScreenManager = new GameScreenManager();
        m_gameScreenManager.initialize();
        foreach (var key in _loadBookKeys)
            m_messageManager.requestLoadBook(key, isResident: true);
        m_textureCacheManager = new TextureCacheManager();
        m_textureCacheManager.initialize(TEXTURE_CACHE_SIZE);
        m_textureCacheManager.setLoadIcon(_loadIcon);
        m_textureCacheManager.setLoadingSprite(_loadingSprite);
        m_textureCacheManager.setErrorSprite(_errorSprite);
        _missionPopupManager = new MissionPopupManager();
    }

    /// <summary>
    /// Polls the books requested in pre-load, which must have made the message manager by now.
    /// </summary>
    protected override bool processPreLoadWait() => base.processPreLoadWait() && !m_messageManager!.isLoading();

    protected override void processInitialize()
    {
        base.processInitialize();
        _missionPopupManager?.initialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        var errors = m_errorManager!;
        // Queued network errors are handed over before the check below, so one can be taken up in
        // the same frame. The next error starts only when none is current.
        NetworkErrorEventAdapter.takeQueued(errors);
        if (errors.currentErrorEvent == null)
            errors.procNextErrorEvent();
        // The system UI is optional, as it exists only when a template was given; the managers
        // called without a null check are made in every pre-load.
        m_systemUIManager?.UpdateFunc();
        m_gameSceneManager!.Update();
        m_gameScreenManager!.update();
        m_messageManager!.update();
        m_dbTextManager!.Update();
        m_textureCacheManager!.update();
        _missionPopupManager?.update();
    }

    /// <summary>
    /// The hub can go before its pre-load step has run, so the managers made there may still be
    /// null. The layer manager is created with the hub and needs no check.
    /// </summary>
    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        _missionPopupManager?.release();
        _missionPopupManager = null;
        releaseIconCreater();
        m_textureCacheManager?.releaseAll();
        // Books are released through the message manager, so this must come before that manager is
        // terminated and cleared.
        foreach (var key in _loadBookKeys)
            m_messageManager?.releaseBook(key, isForce: true);
        m_gameScreenManager?.terminate();
        m_gameScreenManager = null;
        m_gameSceneManager?.Terminate();
        m_gameSceneManager = null;
        // The system UI is a scene object of its own and may already be destroyed here, in which
        // case Terminate is skipped.
        if (m_systemUIManager.IsAlive())
            m_systemUIManager.Terminate();
        m_systemUIManager = null;
        m_layerManager.terminate();
        m_dbTextManager?.Terminate();
        m_dbTextManager = null;
        m_messageManager?.terminate();
        m_messageManager = null;
        AssetErrorEventAdapter.stopListening();
        NetworkErrorEventAdapter.disconnect();
        m_errorManager?.terminate();
        m_errorManager = null;
    }

    private void createSystemUI()
    {
        if (!m_systemUIManagerInstantinateBase.IsAlive())
            return;

        // Cloned under the hub's transform, so it stays with the hub across scenes.
        m_systemUIManager = m_systemUIManagerInstantinateBase.Clone(Transform);
        m_systemUIManager.Name = "UISS-SystemUIManager";
        m_systemUIManager.Initialize();
    }
}
