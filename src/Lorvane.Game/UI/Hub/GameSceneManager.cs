/*
 * Keeps one current scene and a list of running sub-scenes, and drives them from Update. OpenScene
 * and AddSubScene only store their scene; the next Update ends killed sub-scenes, then swaps the
 * current scene, then admits waiting sub-scenes, and last steps what is running. Because the swap
 * comes before the step, a newly opened scene starts its load in the same Update. Terminate ends
 * what is running and forgets what is waiting.
 */
namespace Lorvane.Game.UI;

/// <summary>The UI scene that is current, and the sub-scenes beside it.</summary>
public sealed class GameSceneManager
{
    private readonly List<GameSceneBase> m_addSubSceneList = [];
    private readonly List<GameSceneBase> m_execSubSceneList = [];
    private GameSceneBase? m_nextScene;
    private GameSceneBase? m_currentScene;

    public GameSceneBase? CurrentScene => m_currentScene;

    public GameSceneBase[] ExecSubSceneList => [.. m_execSubSceneList];

    public void Initialize()
    {
    }

    /// <summary>The scene becomes current at the next update. A scene that was pending is dropped unloaded.</summary>
    public void OpenScene(GameSceneBase? scene)
    {
        if (scene == null)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "OpenScene requested null!!");
            return;
        }

        scene.m_loadSceneMode = GameSceneBase.eLoadSceneMode.Single;
        m_nextScene = scene;
        // Only running sub-scenes are killed; those still in m_addSubSceneList stay there and join
        // the new scene.
        m_execSubSceneList.ForEach(sub => sub.killRequest());
    }

    public void AddSubScene(GameSceneBase? scene)
    {
        if (scene == null)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "AddSubScene requested null!!");
            return;
        }

        scene.m_loadSceneMode = GameSceneBase.eLoadSceneMode.Additive;
        m_addSubSceneList.Add(scene);
    }

    /// <summary>
    /// The current scene wins over a sub-scene of the same type; scenes still waiting are not
    /// found.
    /// </summary>
    public T? GetScene<T>() where T : GameSceneBase => m_currentScene as T ?? m_execSubSceneList.OfType<T>().FirstOrDefault();

    public void Update()
    {
        // The index stands still after a removal, because RemoveAt moves the next sub-scene into
        // the same place.
        for (int i = 0; i < m_execSubSceneList.Count;)
        {
            if (m_execSubSceneList[i].isKillRequested)
            {
                endScene(m_execSubSceneList[i]);
                m_execSubSceneList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        if (m_nextScene != null)
        {
            if (m_currentScene != null)
                endScene(m_currentScene);
            m_currentScene = m_nextScene;
            m_nextScene = null;
        }

        // Sub-scenes wait until the current scene runs, since its own load first opens a blank
        // scene that replaces the others.
        if (m_currentScene == null || m_currentScene.isInitialized())
        {
            m_execSubSceneList.AddRange(m_addSubSceneList);
            m_addSubSceneList.Clear();
        }

        m_currentScene?.update();
        foreach (var sub in m_execSubSceneList.ToArray())
            sub.update();
    }

    public void Terminate()
    {
        if (m_currentScene != null)
            endScene(m_currentScene);
        m_currentScene = null;
        m_execSubSceneList.ForEach(endScene);
        m_execSubSceneList.Clear();
        // Waiting scenes have not been updated here, so they are dropped without endScene.
        m_nextScene = null;
        m_addSubSceneList.Clear();
    }

    // Only a scene that got as far as running is terminated; every ended scene is unloaded.
    private static void endScene(GameSceneBase scene)
    {
        if (scene.isInitialized())
            scene.terminate();
        scene.removeScene();
    }
}
