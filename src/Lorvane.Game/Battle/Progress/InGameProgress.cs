namespace Lorvane.Game.Battle;

/// <summary>The battle's shared progress: from the ships' appearance through play to the result, the same on every member.</summary>
public sealed partial class InGameProgress : InGameReplicatorBase
{
    /// <summary>The battle time at which play began; the minimum until then.</summary>
    public InGameTime GameStartTime { get; private set; } = InGameTime.Min;
}
