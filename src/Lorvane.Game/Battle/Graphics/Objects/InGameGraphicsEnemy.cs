using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

/// <summary>
/// One enemy on screen: its body follows the enemy's pose, and the enemy's state and the time in it become the body's clips,
/// with a guard sequence while a barrier stands.
/// </summary>
public sealed partial class InGameGraphicsEnemy : InGameGraphicsObject
{
    public const float CHECK_CIRCLE_RADIUS = 5f;
    public const float JUMP_RAFFLE_INTERVAL = 1.0f;
    public const int JUMP_RATE = 5;

    /// <summary>Where in its attack clip an enemy lets go, as a share of the clip: every attack clip winds up to this point.</summary>
    public const float ATTACK_CLIP_RELEASE_SHARE = 0.64f;

    public const string CLONE_SHADER_NAME = "Custom/CustomNoFog Fade";
    public const float CLONE_ALPHA = 0.7f;

    /// <summary>How long a boss's entrance takes to hand back to its other clips, in seconds.</summary>
    public const float ENTRANCE_FADE_OUT = 0.3f;

    private const uint BARRIER_PARTICLE = 160;
    private const uint BOSS_BARRIER_PARTICLE = 161;
    private const uint INV_BARRIER_PARTICLE = 1071;
    private const int SCORPION_DAMAGE_CLIP = 5;
    private const int RABBIT_JUMP_CLIP = 6;

    /// <summary>Where a barrier shows: at the enemy's centre while the barrier is up.</summary>
    public class BarrierParticleTransform(IInGameGraphicsEnemy enemyTransform) : IInGameGraphicTransform
    {
        public IInGameGraphicsEnemy _enemyTransform = enemyTransform;

        public Vector3 getPosition() => _enemyTransform.getCenter();

        public Quaternion getRotation() => _enemyTransform.getRotation();

        public Vector3 getScale() => _enemyTransform.getScale();

        public virtual bool isVisible() => _enemyTransform.isVisible() && _enemyTransform.isBarrierActive();
    }

    /// <summary>The same place, while the invincible barrier is up.</summary>
    public sealed class InvBarrierParticleTransform(IInGameGraphicsEnemy enemyTransform) : BarrierParticleTransform(enemyTransform)
    {
        public override bool isVisible() => _enemyTransform.isVisible() && _enemyTransform.isInvBarrierActive();
    }

    private IInGameGraphicsEnemy? _transform;
    private BarrierParticleTransform? _barrierTransform;
    private InvBarrierParticleTransform? _invBarrierTransform;
    private uint _enemyId;
    private float _speed;
    private InGameEnemyModel? _model;
    private InGameGraphicsObjectId _barrierParticle = InGameGraphicsObjectId.Invalid;
    private InGameGraphicsObjectId _invBarrierParticle = InGameGraphicsObjectId.Invalid;
    private bool _isAnimBlend;
    private bool _isScorpion;
    private bool _isRabbit;
    private bool _isClone;
    private bool _isBoss;
    private bool _hasEntered;
    private bool _useAnimModel;
    private AnimType _waitAnim;
    private float _barrierScale = 1f;
    private InGameObjectState _statePrevFrame = InGameObjectState.__Invalid__;
    private float _stateTimePrevFrame;
    private float _rabbitJumpTime;

    public InGameEnemyModel? Model => _model;

    public void setup(IInGameGraphicsEnemy transform, uint enemyId, bool isClone)
    {
        (_enemyId, _transform, _isClone) = (enemyId, transform, isClone);
        _statePrevFrame = InGameObjectState.__Invalid__;
        var row = DataTableBattleEnemy._Data?.getRecordFromPrimaryKey(enemyId);
        var baseSpeed = InGameConfig.ENEMY_ANIM_MOVESPEED_BASE;
        _speed = row is { run_change_with_move_speed: true } ? row.move_speed : baseSpeed;
        if (_speed <= 0f)
            _speed = baseSpeed;
        var name = row?.resouce_name ?? "";
        _isScorpion = name == InGameEnemyResource.Scorpion;
        _isRabbit = name == InGameEnemyResource.Rabbit;
        _waitAnim = name.Contains("SC0", StringComparison.Ordinal) ? AnimType.BattleWait : AnimType.Wait;
        _isBoss = (row?.boss_type ?? 0) != 0;
        _hasEntered = false;
        _useAnimModel = row?.use_anim_model ?? false;
        _barrierScale = row?.barrier_scale ?? 1f;
        _isAnimBlend = _isScorpion;
    }

    public void setupBarrier()
    {
        if (_transform == null || GraphicsManager is not { } manager)
            return;
        _barrierTransform = new BarrierParticleTransform(_transform);
        _barrierParticle = manager.createFollowParticle(_barrierTransform, _isBoss ? BOSS_BARRIER_PARTICLE : BARRIER_PARTICLE, _transform.getScale().Y * _barrierScale, false);
    }

    public void setupInvBarrier()
    {
        if (_transform == null || GraphicsManager is not { } manager)
            return;
        _invBarrierTransform = new InvBarrierParticleTransform(_transform);
        _invBarrierParticle = manager.createFollowParticle(_invBarrierTransform, INV_BARRIER_PARTICLE, _transform.getScale().Y * _barrierScale, false);
    }

    /// <summary>
    /// A boss is always drawn until it falls, and then, as any other, only while visible and in view: drawn on, a boss whose fall won
    /// the fight stood whole under MISSION CLEAR, its cubes burst round it, on screens that had not played its fall.
    /// </summary>
    public override bool isDisplay() =>
        _transform != null && ((_isBoss && _transform.getObjectState() != InGameObjectState.Dead)
            || (_transform.isVisible() && isSphereWithinCamera(_transform.getPosition(), CHECK_CIRCLE_RADIUS)));

    public override void onVisible()
    {
        if (_model == null && ResourceManager is { } resources)
            _model = _isClone
                ? resources.getEnemyModel(_enemyId, CLONE_SHADER_NAME, CLONE_ALPHA, _useAnimModel)
                : resources.getEnemyModel(_enemyId, "", 1f, _useAnimModel);
        if (_model?.getAnimator() is { } animator && _isAnimBlend)
        {
            animator.initializeLayer(2);
            animator.setLayerParameter(1, false, 0f, 0f);
        }

        playEntrance();
    }

    // A boss makes its entrance once, as it first comes on: its entrance clip plays over the others on a layer of its own, and
    // hands back to them as it ends. Its clone and the foes that come and go have none.
    private void playEntrance()
    {
        if (!_isBoss || _isClone || _hasEntered || _model?.getEntranceClip() is not { } clip || _model.getAnimator() is not { } animator || !animator.isScriptReady())
            return;
        _hasEntered = true;
        if (!_isAnimBlend)
            animator.initializeLayer(2);
        animator.setLayerParameter(1, true, 0f, ENTRANCE_FADE_OUT);
        animator.playLayerAnim(1, clip);
    }

    public override void onInvisible()
    {
        if (_model != null)
        {
            if (_isAnimBlend || _hasEntered)
                _model.getAnimator()?.initializeLayer(1);
            _model.releaseAfterImages();
            giveBack(ref _model);
        }

        _statePrevFrame = InGameObjectState.__Invalid__;
        _stateTimePrevFrame = 0f;
    }

    public override void stateVisible()
    {
        if (_model == null || _transform == null)
            return;
        setPose(_model, _transform.getPosition(), _transform.getRotation());
        _model.Transform.LocalScale = _transform.getScale();
        playEntrance();
        updateAnim();
    }

    public override void release()
    {
        if (_model != null)
        {
            _model.releaseAfterImages();
            giveBack(ref _model);
        }

        GraphicsManager?.releaseObject(_barrierParticle);
        GraphicsManager?.releaseObject(_invBarrierParticle);
        _barrierParticle = _invBarrierParticle = InGameGraphicsObjectId.Invalid;
        _transform = null;
        _barrierTransform = null;
        _invBarrierTransform = null;
    }
}
