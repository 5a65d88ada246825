using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens;

/// <summary>A UI scene whose screens put their templates under its root object named "PrefabRoot".</summary>
public abstract class PrefabRootSceneBase : GameSceneBase
{
    public const string PREFAB_ROOT_NAME = "PrefabRoot";

    private Transform? m_prefabRoot;
    private Book.eBookKeys? m_sceneBook;

    public override Transform? getUIPrefabRoot() => m_prefabRoot ??= findRootObject(PREFAB_ROOT_NAME);

    protected static MessageManager? messages => FwUISSManager.MessageManager;

    /// <summary>Whether a text book asked for is still loading.</summary>
    protected static bool isBookLoading => messages?.isLoading() == true;

    public override void terminate()
    {
        if (m_sceneBook is { } book)
            messages?.releaseBook(book, isForce: false);
        base.terminate();
    }

    /// <summary>
    /// Starts the scene behind the black cover, put up at once so that nothing of the scene before shows while this one loads,
    /// with <paramref name="firstFrame"/> as its first frame function.
    /// </summary>
    protected int initializeCovered(UpdateFrameDelegate firstFrame)
    {
        ScreenFade.startFadeOut(isImmediate: true);
        changeFrameFunc(firstFrame);
        return base.initialize();
    }

    /// <summary>Asks for the scene's own text book, which the scene gives back as it ends.</summary>
    protected void requestSceneBook(Book.eBookKeys book)
    {
        messages?.requestLoadBook(book, isResident: false);
        m_sceneBook = book;
    }
}
