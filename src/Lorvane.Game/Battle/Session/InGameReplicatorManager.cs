namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's conductor: it holds the shared replicated objects of the battle and steps them in their fixed order.
/// </summary>
public sealed partial class InGameReplicatorManager : FwScriptBase
{
    public InGameStatusManager? StatusManager { get; internal set; }

    /// <summary>The hub of the battle's one-shot events.</summary>
    public InGameParameters? Parameters { get; internal set; }

    /// <summary>The stage items' replicator, under whose id item effects are handed out.</summary>
    public Multiplay.FwMultiplayReplicatorId StageItemsId { get; set; }

    /// <summary>The skill manager as add-attack effects reach it.</summary>
    public IInGameAbilitySkills? AbilitySkills { get; set; }

    /// <summary>The battle graphics that put looping particles on units.</summary>
    public IInGameFollowParticles? FollowParticles { get; set; }

    /// <summary>The shared progress state machine.</summary>
    public InGameProgress? Progress { get; internal set; }

    /// <summary>The stage and its sides as the progress reads them.</summary>
    public IInGameBattleField? BattleField { get; set; }

    /// <summary>Sends the member's battle end report.</summary>
    public IInGameBattleEndReporter? BattleEndReporter { get; set; }

    /// <summary>The units that abilities reach.</summary>
    public IInGameAbilityTargets? AbilityTargets { get; set; }

    /// <summary>The enemies as the unit statuses see them; set by the enemy manager when it starts.</summary>
    public IInGameEnemyDirectory? EnemyDirectory { get; set; }

    /// <summary>The developers' replicator, while a developer's battle has one.</summary>
    public InGameDebug? Debug { get; internal set; }

    /// <summary>The battle's attack exchange, once the room has made it.</summary>
    public InGameAttackManager? AttackManager { get; internal set; }

    /// <summary>The stage's areas, once the room has made them.</summary>
    public InGameAreaManager? AreaManager { get; internal set; }

    /// <summary>The loaded stage's floor plan that the areas are built from.</summary>
    public IInGameStageAreas? StageAreas { get; set; }

    /// <summary>The skills' effect data and questions about the skills alive.</summary>
    public InGameSkillManager? SkillManager { get; set; }

    private IInGameAttackPresentation? _attackPresentation;
    private IInGameSkillPresentation? _skillPresentation;

    /// <summary>The graphics and sound that attacks show themselves with: the battle's graphics unless told otherwise; none in a battle with no pictures.</summary>
    public IInGameAttackPresentation? AttackPresentation { get => _attackPresentation ?? InGameGraphicsManager.Instance; set => _attackPresentation = value; }

    /// <summary>The views of bending lasers, skill models and aim rings, as for the attacks.</summary>
    public IInGameSkillPresentation? SkillPresentation { get => _skillPresentation ?? InGameGraphicsManager.Instance; set => _skillPresentation = value; }
}
