namespace Lorvane.Game.DevTools;

/// <summary>Holds the popup window kit's resources for the run.</summary>
public sealed class FwDbgPopupWindowManager : FwScriptSingletonBase<FwDbgPopupWindowManager>
{
    [Stored] public FwDbgPopupWindowResource? _resources { get; set; }

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(FwScriptDef.ScriptKind.DebugManager);
    }
}
