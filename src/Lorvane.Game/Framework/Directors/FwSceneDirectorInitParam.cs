namespace Lorvane.Game.Framework;

/// <summary>What a director is requested with. The director that ends builds its successor's and hands them over.</summary>
public class FwSceneDirectorInitParam(int sceneDirectorType)
{
    private readonly int _sceneDirectorType = sceneDirectorType;
    private int _prevSceneDirectorType = -1;
    private FwSceneDirectorInitParam? _transferSceneDirector;
    private FwSysDef.SceneFade _sceneFade = FwSysDef.SceneFade.Loading;

    /// <summary>Makes the cleanup before this director a reboot cleanup.</summary>
    public virtual bool isRebootCleanupStart => false;

    public int getSceneDirectorType() => _sceneDirectorType;

    public int getPrevSceneDirectorType() => _prevSceneDirectorType;

    public void setPrevSceneDirectorType(int type) => _prevSceneDirectorType = type;

    /// <summary>Parameters that take the place of these when the cycle picks them up.</summary>
    public FwSceneDirectorInitParam? getTransferSceneDirector() => _transferSceneDirector;

    public void setTransferSceneDirector(FwSceneDirectorInitParam? transfer) => _transferSceneDirector = transfer;

    public bool existTransferSceneDirector() => _transferSceneDirector != null;

    /// <summary>The fade that covers the screen on the way to this director.</summary>
    public FwSysDef.SceneFade getSceneFade() => _sceneFade;

    public void setSceneFade(FwSysDef.SceneFade fade) => _sceneFade = fade;

    public override string ToString() => $"{GetType().Name}({_sceneDirectorType} after {_prevSceneDirectorType}, {_sceneFade})";
}
