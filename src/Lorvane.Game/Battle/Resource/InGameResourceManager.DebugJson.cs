namespace Lorvane.Game.Battle;

public sealed partial class InGameResourceManager
{
    /// <summary>The loaded stage as text, for the members' integrity check; empty before the stage has loaded.</summary>
    public string getStageDebugJson() => _stageResource?.getDebugJson() ?? "";
}
