namespace Lorvane.Game.Framework;

/// <summary>The script that runs a loaded scene's own flow. It waits in its preparation until its director lets it go on.</summary>
public abstract class FwSceneControllerBase : FwScriptBase
{
    private bool _isInitializable;

    /// <summary>Called by the director once all its scenes and controllers have loaded.</summary>
    public void initializable() => _isInitializable = true;

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(FwScriptDef.ScriptKind.Scene);
    }

    protected override bool processPreLoadWait() => true;

    protected override bool processPreparation() => base.processPreparation() && _isInitializable;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }
}
