namespace Lorvane.Game.Battle;

/// <summary>
/// The root script of every battle. Exactly one exists while a battle runs; every battle part reaches the battle's managers, mode and
/// current battle time through <see cref="Instance"/>.
/// </summary>
public sealed partial class InGameManager : FwScriptBase
{
    public enum StageMode
    {
        Soloplay = 0,
        Multiplay = 1,
        Training = 2,
        Tutorial = 3,
    }

    /// <summary>The live battle root, from its awakening until its destruction.</summary>
    public static InGameManager? Instance { get; private set; }

    public uint StageId { get; private set; } = 0xFFFFFFFF;

    public StageMode Mode { get; private set; }

    /// <summary>Battle time of the current tick.</summary>
    public InGameTime InGameTime { get; internal set; }

    /// <summary>The battle's conductor, from its creation at load until the battle ends.</summary>
    public InGameReplicatorManager? ReplicatorManager { get; internal set; }

    /// <summary>Ability entries built from the master data, kept for the whole battle.</summary>
    public InGameAbilityManager AbilityManager { get; } = new();

    public bool IsSolo => Mode != StageMode.Multiplay;

    public bool IsLocalMode => Mode == StageMode.Tutorial;

    protected override void processAwake()
    {
        setPauseNG(true);
        Instance = this;
    }

    protected override void processOnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
