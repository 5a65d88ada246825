namespace Lorvane.Game.Battle;

public sealed partial class InGameReplicatorManager
{
    /// <summary>The battle's attack exchange, once the room has made it.</summary>
    public InGameAttackManager? AttackManager { get; internal set; }
}

public sealed partial class InGameReplicatorManager
{
    /// <summary>The graphics and sound that attacks show themselves with; none in a battle with no pictures.</summary>
    public IInGameAttackPresentation? AttackPresentation { get; set; }
}

public sealed partial class InGameReplicatorManager
{
    /// <summary>The stage's areas, once the room has made them.</summary>
    public InGameAreaManager? AreaManager { get; internal set; }

    /// <summary>The loaded stage's floor plan that the areas are built from.</summary>
    public IInGameStageAreas? StageAreas { get; set; }
}

public sealed partial class InGameReplicatorManager
{
    /// <summary>The skills' effect data and questions about the skills alive.</summary>
    public InGameSkillManager? SkillManager { get; set; }
}

public sealed partial class InGameReplicatorManager
{
    /// <summary>The views of bending lasers, skill models and aim rings; none in a battle with no pictures.</summary>
    public IInGameSkillPresentation? SkillPresentation { get; set; }
}
