namespace Lorvane.Game.Screens;

/// <summary>A UI scene whose screens put their templates under its root object named "PrefabRoot".</summary>
public abstract class PrefabRootSceneBase : GameSceneBase
{
    public const string PREFAB_ROOT_NAME = "PrefabRoot";

    private Transform? m_prefabRoot;

    public override Transform? getUIPrefabRoot() => m_prefabRoot ??= findRootObject(PREFAB_ROOT_NAME);

    protected static MessageManager? messages => FwUISSManager.MessageManager;
}
