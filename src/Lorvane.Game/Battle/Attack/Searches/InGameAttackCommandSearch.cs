namespace Lorvane.Game.Battle;

/// <summary>
/// What the searching attacks share: a mark that follows its target for the search time while it grows to full size, then hands
/// over to the attack's own steps. The process states are each attack's own; the search is the first of them.
/// </summary>
public abstract class InGameAttackCommandSearch<TProcess> : InGameAttackCommand, IInGameGraphicTransform
    where TProcess : struct, Enum
{
    private readonly TProcess _search;

    protected readonly FwStateSimpleController<TProcess> _attackProcessStateCtrl;
    protected IInGameGraphicTransform? _attackerTransform;
    protected Quaternion _rot;
    protected InGameTime _prevTime;
    protected Vector3 _nowPos;
    protected float _scale;
    protected InGameGraphicsObjectId _searchGraphicsId;
    protected InGameColliderTypeMask _hitLayer;
    protected InGameTime _searchLaserTimer;
    protected InGameTime _searchScaleStartTime;
    protected InGameTime _attackDelayTimer;
    protected InGameStrikeMachineBase? _targetMachine;
    protected float _laserScale;
    protected float _laserSpace;
    protected float _searchLaserTime;
    protected float _searchScaleTime;
    protected float _searchAttackDelay;
    protected float _searchSpeed;
    protected bool _isSearching;

    protected InGameAttackCommandSearch(TProcess search)
    {
        _search = search;
        _attackProcessStateCtrl = new FwStateSimpleController<TProcess>(search);
    }

    /// <summary>The record's look and sounds and the search's tuning, as both searching attacks take them.</summary>
    protected void setSearchParam(
        DataRecordBattleAttackEffect attackEffect,
        IInGameGraphicTransform? attackerTransform,
        float scaleRate,
        InGameColliderTypeMask hitLayer,
        float laserScale,
        float laserSpace,
        float searchLaserTime,
        float searchAttackDelay,
        float searchSpeed,
        float searchScaleTime)
    {
        _scale = attackEffect.effect_scale * scaleRate;
        _hitLayer = hitLayer;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        (_laserScale, _laserSpace, _searchLaserTime, _searchAttackDelay) = (laserScale, laserSpace, searchLaserTime, searchAttackDelay);
        (_searchSpeed, _searchScaleTime) = (searchSpeed, searchScaleTime);
        _attackerTransform = attackerTransform;
    }

    /// <summary>The search's clock starts with the command; each attack adds its own steps and starts in the search.</summary>
    public override void initialzie()
    {
        base.initialzie();
        _prevTime = Entry._time;
        _attackProcessStateCtrl.registerState(_search, StateSearch);
    }

    /// <summary>The mark follows for the search time, then the attack's own steps take over.</summary>
    public void StateSearch()
    {
        var now = InGameTime.Now;
        switch (_attackProcessStateCtrl.getStateStep())
        {
            case 0:
                _searchLaserTimer = now.addTime(_searchLaserTime);
                _searchScaleStartTime = now;
                _attackProcessStateCtrl.nextStep();
                break;
            case 1 when now >= _searchLaserTimer:
                _isSearching = false;
                endSearch(now);
                break;
            case > 1:
                holdAfterSearch(now);
                break;
        }
    }

    /// <summary>The search time is over: the attack moves on, to its next step or its next state.</summary>
    protected abstract void endSearch(InGameTime now);

    /// <summary>The later steps of the search state, for an attack that waits in it after the search.</summary>
    protected virtual void holdAfterSearch(InGameTime now)
    {
    }

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;

    /// <summary>A search mark grows from nothing to its full size over the search's scale time.</summary>
    internal static float searchScale(InGameTime start, float scaleTime, float scale) =>
        scaleTime > 0f ? scale * Maths.Clamp01(InGameTime.Now.diffTime(start) / scaleTime) : scale;

    internal static void growSearch(InGameGraphicsObjectId id, InGameTime start, float scaleTime, float scale) =>
        setGraphicsScale(id, searchScale(start, scaleTime, scale));
}
