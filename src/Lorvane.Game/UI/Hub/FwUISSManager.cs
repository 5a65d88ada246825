using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.UI;

/// <summary>
/// The hub of the screen system. It lives on the application object, makes every manager of the screen system in its
/// pre-load step and drives them once a frame in a fixed order. The rest of the game reaches them through its accessors.
/// </summary>
public sealed partial class FwUISSManager : FwScriptSingletonBase<FwUISSManager>
{
    private const int TEXTURE_CACHE_SIZE = 1000;

    private readonly Book.eBookKeys[] _loadBookKeys = [Book.eBookKeys.system, Book.eBookKeys.framework];
    private readonly Book.eBookKeys[] _dlLoadBookKeys = [Book.eBookKeys.commonGame];

    private ErrorManager? m_errorManager;
    private MessageManager? m_messageManager;
    private DBTextManager? m_dbTextManager;
    private SystemUIManager? m_systemUIManager;
    private GameSceneManager? m_gameSceneManager;
    private GameScreenManager? m_gameScreenManager;
    private TextureCacheManager? m_textureCacheManager;
    private MissionPopupManager? _missionPopupManager;
    private Screens.IconCreater? _iconCreater;

    /// <summary>The loading icon that the texture cache shows while a picture loads.</summary>
    [Stored]
    public SceneObject? _loadIcon { get; set; }

    [Stored]
    public Sprite? _loadingSprite { get; set; }

    [Stored]
    public Sprite? _errorSprite { get; set; }

    /// <summary>The template of the system UI.</summary>
    [Stored]
    public SystemUIManager? m_systemUIManagerInstantinateBase { get; set; }

    [Stored]
    public LayerManager m_layerManager { get; set; } = new();

    public static GameScreenManager? ScreenManager => findHub()?.m_gameScreenManager;

    public static MessageManager? MessageManager => findHub()?.m_messageManager;

    public static SystemUIManager SystemUIManager => Instance.m_systemUIManager!;

    public static ErrorManager ErrorManager => Instance.m_errorManager!;

    public static GameSceneManager SceneManager => Instance.m_gameSceneManager!;

    public static LayerManager LayerManager => Instance.m_layerManager;

    public static DBTextManager DBTextManager => Instance.m_dbTextManager!;

    /// <summary>The database texts, or null without a DB text manager.</summary>
    public static Lorvane.Game.Assets.DBText? DBText => findHub()?.m_dbTextManager?.DBText;

    internal static DBTextManager? DBTextManagerOrNull => findHub()?.m_dbTextManager;

    public static MissionPopupManager? missionPopupManager => findHub()?._missionPopupManager;

    /// <summary>The icon factory, from the set-up of the downloaded data on; none before it.</summary>
    public static Screens.IIconCreater? IconCreater => findHub()?._iconCreater;

    /// <summary>The texture cache.</summary>
    public static TextureCacheManager CacheManager => Instance.m_textureCacheManager!;

    /// <summary>The scene manager, or null before the hub has made it.</summary>
    public static GameSceneManager? SceneManagerOrNull => findHub()?.m_gameSceneManager;

    public SystemUIManager? systemUI => m_systemUIManager;

    public LayerManager layerManager => m_layerManager;

    /// <summary>The live hub, or null when there is none (before boot, or while the game quits).</summary>
    public static FwUISSManager? findHub() => checkInstance() ? Instance : Instance.OrNull();

    public static ErrorManager? findErrorManager() => findHub()?.m_errorManager;

    public Book.eBookKeys[] getLoadBookKeys() => _loadBookKeys;

    /// <summary>Loads the books that ship in the downloaded data. The standby scene, the tutorial and its battle call it.</summary>
    public void loadDownloadData()
    {
        foreach (var key in _dlLoadBookKeys)
            m_messageManager?.requestLoadBook(key, isResident: false);

        // A second set-up (the standby scene after the tutorial) loads the icons afresh.
        releaseIconCreater();
        _iconCreater = new Screens.IconCreater();
        _iconCreater.load();
    }

    public bool isLoadDownloadDataFinish() => !(m_messageManager?.isLoading() ?? false) && (_iconCreater?.isLoadEnd() ?? true);

    private void releaseIconCreater()
    {
        _iconCreater?.release();
        _iconCreater = null;
    }

    /// <summary>On a reboot: the scenes, screens and error queue go, the managers and resident books stay.</summary>
    public void rebootCleanup()
    {
        foreach (var key in _dlLoadBookKeys)
            m_messageManager?.releaseBook(key, isForce: true);
        releaseIconCreater();
        m_errorManager?.terminate();
        m_gameSceneManager?.Terminate();
        m_gameScreenManager?.terminate();
        m_gameScreenManager?.initialize();
    }
}
