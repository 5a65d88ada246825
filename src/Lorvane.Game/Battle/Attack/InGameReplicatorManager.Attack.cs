namespace Lorvane.Game.Battle;

public sealed partial class InGameReplicatorManager
{
    /// <summary>The battle's attack exchange, once the room has made it.</summary>
    public InGameAttackManager? AttackManager { get; internal set; }
}

public sealed partial class InGameReplicatorManager
{
    private IInGameAttackPresentation? _attackPresentation;
    private IInGameSkillPresentation? _skillPresentation;

    /// <summary>The graphics and sound that attacks show themselves with: the battle's graphics unless told otherwise; none in a battle with no pictures.</summary>
    public IInGameAttackPresentation? AttackPresentation { get => _attackPresentation ?? InGameGraphicsManager.Instance; set => _attackPresentation = value; }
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
    /// <summary>The views of bending lasers, skill models and aim rings, as for the attacks.</summary>
    public IInGameSkillPresentation? SkillPresentation { get => _skillPresentation ?? InGameGraphicsManager.Instance; set => _skillPresentation = value; }
}
