/*
 * Aims a beam along the ground from the attacker and keeps the position, heading and timers that
 * the search and attack states work on. setParam places and aims the beam, and initialzie
 * registers the attack state and starts the search. Each update runs the current state first, then
 * moves the beam to the attacker, and turns it only while _isSearching is set. The heading is
 * therefore frozen during the hold and the shot, but the origin still moves with the attacker.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A searching beam from the enemy's foot that turns toward its target for a while, holds still for a delay, then fires a laser
/// along that heading for half a second.
/// </summary>
public sealed partial class InGameAttackCommandSearchLaser : InGameAttackCommandSearch<InGameAttackCommandSearchLaser.AttackProcess>
{
    private const float LaserSeconds = 0.5f;
    /// <summary>
    /// A squared length, so it stands for a distance of 0.00001.
    /// </summary>
    private const float SamePlaceSq = 1e-10f;

    private Vector3 _searchPos;
    private InGameGraphicsObjectId _laserGraphicsId;
    private uint[] _searchEffectArray = [];
    private InGameTime _laserTimer;
    private bool _isBoss;

    public InGameAttackCommandSearchLaser()
        : base(AttackProcess.Search)
    {
    }

    public enum AttackProcess
    {
        Search = 0,
        Attack = 1,
    }

    public enum AddParticleData
    {
        Search = 0,
        SearchEnd = 1,
    }

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Vector3 targetPos,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        uint[] searchEffectArray,
        InGameStrikeMachineBase? targetMachine,
        IInGameGraphicTransform? attackerTransform,
        float scaleRate,
        InGameColliderTypeMask hitLayer,
        float laserScale,
        float laserSpace,
        float searchLaserTime,
        float searchAttackDelay,
        float searchSpeed,
        float searchScaleTime,
        bool isBoss)
    {
        _nowPos = new Vector3(initPos.X, 0f, initPos.Z);
        _targetMachine = targetMachine;
        var aim = targetMachine is { } target && target.isObjectValid() ? aimOf(target) : targetPos;
        _searchPos = new Vector3(aim.X, 0f, aim.Z);
        // Height is left out so the beam stays level: from (0, 0, 0) to an aim of (3, 5, 4) it
        // looks along (3, 0, 4).
        _rot = Quaternion.LookRotation(new Vector3(aim.X - _nowPos.X, 0f, aim.Z - _nowPos.Z));
        setSearchParam(
            attackEffect, attackerTransform, scaleRate, hitLayer, laserScale, laserSpace, searchLaserTime, searchAttackDelay, searchSpeed,
            searchScaleTime);
        // The caller's array is held, not copied, and is read again when the search ends.
        _searchEffectArray = searchEffectArray;
        _isBoss = isBoss;
        _laserGraphicsId = InGameGraphicsObjectId.Invalid;
        // The lowest time lets updateEnd release everything at once if the command ends before the
        // laser has been fired.
        _laserTimer = InGameTime.Min;
        // Created at scale 0 and grown by update. It follows this object, so the position and
        // heading are set beforehand.
        _searchGraphicsId = createFollowParticle(this, searchEffect(AddParticleData.Search), 0f, _isBoss);
        _isSearching = true;
        // Needs the _scale that setSearchParam has set.
        setParam(calc, attack, attackEffect, _nowPos, _rot, _scale);
    }

    /// <summary>
    /// A slot past the end of the array counts as no particle: an array of one entry has a Search
    /// effect but no SearchEnd.
    /// </summary>
    private uint searchEffect(AddParticleData slot) => (int)slot < _searchEffectArray.Length ? _searchEffectArray[(int)slot] : NoParticle;

    public override void initialzie()
    {
        base.initialzie();
        _attackProcessStateCtrl.registerState(AttackProcess.Attack, StateAttack);
        // Comes after both states are registered, the search by the base call and the attack just
        // above.
        _attackProcessStateCtrl.changeState(AttackProcess.Search, 0);
    }

    public override bool update()
    {
        // Runs first because StateSearch sets the scale start time that growSearch reads, and
        // clears _isSearching before the turn below is considered. A hit test made in here uses
        // the position from before this update's move.
        _attackProcessStateCtrl.update();
        if (_attackerTransform is { } attacker)
        {
            var at = attacker.getPosition();
            _nowPos = new Vector3(at.X, 0f, at.Z);
        }

        if (_isSearching)
        {
            updateSearchPos();
        }

        growSearch(_searchGraphicsId, _searchScaleStartTime, _searchScaleTime, _scale);
        return false;
    }

    public override void updateEnd(bool isHit)
    {
        // A hit can bring the command here while the laser is still showing, so it goes back to
        // update until the laser's time is over.
        if (InGameTime.Now < _laserTimer)
        {
            setUpdateState(UpdateState.Update);
            return;
        }

        releaseGraphics(ref _searchGraphicsId);
        releaseGraphics(ref _laserGraphicsId);
    }

    /// <summary>Points the beam straight at the target; with no target it keeps its last heading.</summary>
    public void updateSearchPos()
    {
        _prevTime = InGameTime.Now;
        // Keeps the old heading when the target lies on the beam's origin, where there is no
        // direction to take.
        if (_targetMachine is not { } target || !target.isObjectValid()
            || (_nowPos - target.getPosition()).LengthSquared < SamePlaceSq)
        {
            return;
        }

        var aim = aimOf(target);
        _searchPos = new Vector3(aim.X, 0f, aim.Z);
        _rot = Quaternion.LookRotation(new Vector3(aim.X - _nowPos.X, 0f, aim.Z - _nowPos.Z));
    }

    /// <summary>The laser is tested once; its reach along the heading comes from the record's particle shapes.</summary>
    public void calcPos()
    {
        // The record's size is halved for the test, so a size of 6 is passed as 3.
        var count = checkHit(_nowPos, _nowPos, _rot, _attackEffect!.size * 0.5f, _hitLayer, false, true);
        standardHitPass(count, _rot, _scale, _isBoss);
    }
}
