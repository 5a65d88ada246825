/*
 * Runs a ground attack in two phases around one fixed point. setParam places the board and the
 * signs, initialzie starts the sign time, and update waits for it to pass before it swaps the
 * signs for lasers. While the lasers last, each update tests the arms for hits, and updateEnd puts
 * the command back into Update until _laserTimer has run out, then releases the graphics.
 * _hasShotLaser tells update which phase it is in. Graphics and hit tests both take their
 * direction from armRotation, so what is seen and what hits stay in line.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A board mark on the ground with four signs, then four lasers from its centre for a second: in a cross, or turned 45° into
/// an X.
/// </summary>
public sealed class InGameAttackCommandChessPiece : InGameAttackCommand, IInGameGraphicTransform
{
    private const uint CrossBoardParticle = 1001;
    private const uint XBoardParticle = 1002;
    private const uint SignParticle = 1010;
    private const float LaserSeconds = 1f;
    public const int Arms = 4;

    private static readonly (bool, bool, bool) BoardFollow = (true, true, false);
    private static readonly (bool, bool, bool) ArmFollow = (true, false, true);

    private Vector3 _nowPos;
    private float _scale;
    /// <summary>
    /// Length of the sign phase in seconds; _signTimer is the moment at which it ends.
    /// </summary>
    private float _signTime;
    private InGameGraphicsObjectId _chessParticle;
    private InGameGraphicsObjectId _signParticle1;
    private InGameGraphicsObjectId _signParticle2;
    private InGameGraphicsObjectId _signParticle3;
    private InGameGraphicsObjectId _signParticle4;
    private InGameGraphicsObjectId _laserParticle1;
    private InGameGraphicsObjectId _laserParticle2;
    private InGameGraphicsObjectId _laserParticle3;
    private InGameGraphicsObjectId _laserParticle4;
    private InGameColliderTypeMask _hitLayer;
    private InGameTime _signTimer;
    private InGameTime _laserTimer;
    private Quaternion _firstRot;
    private bool _hasShotLaser;

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        InGameColliderTypeMask hitLayer,
        float signTime,
        bool isXLaser)
    {
        // The height is dropped, so the mark lies at 0 however high the given position is.
        _nowPos = new Vector3(initPos.X, 0f, initPos.Z);
        _scale = attackEffect.effect_scale * scaleRate;
        _hitLayer = hitLayer;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _signTime = signTime;
        // Arm 0's direction: the cross has arms at 0, 90, 180 and 270 degrees, the X at 45, 135,
        // 225 and 315.
        _firstRot = yaw(isXLaser ? 45f : 0f);
        // A time left from an earlier shot would make updateEnd believe that lasers are still
        // burning.
        _laserTimer = default;
        // The board is made at scale one, while the arms made by createArm take _scale.
        _chessParticle = createParticle(this, isXLaser ? XBoardParticle : CrossBoardParticle, BoardFollow, _nowPos, Quaternion.Identity, Vector3.One);
        _signParticle1 = createArm(SignParticle, 0);
        _signParticle2 = createArm(SignParticle, 1);
        _signParticle3 = createArm(SignParticle, 2);
        _signParticle4 = createArm(SignParticle, 3);
        // No laser exists during the sign phase; update fills these ids when it fires.
        _laserParticle1 = _laserParticle2 = _laserParticle3 = _laserParticle4 = InGameGraphicsObjectId.Invalid;
        setParam(calc, attack, attackEffect, _nowPos, Quaternion.Identity, _scale);
    }

    /// <summary>Which way arm <paramref name="k"/> (0 to 3) points.</summary>
    public Quaternion armRotation(int k) => _firstRot * yaw(k * 90f);

    public bool hasShotLaser() => _hasShotLaser;

    private InGameGraphicsObjectId createArm(uint particleId, int k) =>
        createParticle(this, particleId, ArmFollow, _nowPos, armRotation(k), Vector3.One * _scale);

    public override void initialzie()
    {
        base.initialzie();
        // The sign time counts from this call and not from setParam, which must have run before to
        // set _signTime.
        _signTimer = InGameTime.Now.addTime(_signTime);
        _hasShotLaser = false;
    }

    /// <summary>True at the moment the lasers fire, which tells the owner the attack is out, and again when they are over.</summary>
    public override bool update()
    {
        var now = InGameTime.Now;
        if (_hasShotLaser)
        {
            if (_laserTimer <= now)
            {
                // The time is over, so the command ends without another hit test.
                setUpdateState(UpdateState.UpdateEnd);
                return true;
            }

            calcPos();
            return false;
        }

        // No hit is tested while only the signs show.
        if (now < _signTimer)
        {
            return false;
        }

        // The lasers use the particle of the attack's own effect row, unlike the board and signs,
        // whose ids are fixed here.
        var effect = _attackEffect!.effect;
        _laserParticle1 = createArm(effect, 0);
        _laserParticle2 = createArm(effect, 1);
        _laserParticle3 = createArm(effect, 2);
        _laserParticle4 = createArm(effect, 3);
        releaseGraphics(ref _signParticle1);
        releaseGraphics(ref _signParticle2);
        releaseGraphics(ref _signParticle3);
        releaseGraphics(ref _signParticle4);
        // The first test comes in the same update that shows the lasers, not one update later.
        calcPos();
        // Has to be set before returning true, because updateEnd compares it with the current time
        // to tell the firing from the real end.
        _laserTimer = now.addTime(LaserSeconds);
        _hasShotLaser = true;
        return true;
    }

    public override void updateEnd(bool isHit)
    {
        // After the firing the lasers still have their second to run, so the command goes back to
        // Update and keeps its graphics.
        if (_laserTimer > InGameTime.Now)
        {
            setUpdateState(UpdateState.Update);
            return;
        }

        releaseGraphics(ref _chessParticle);
        // The sign ids are released here as well as at the firing, so an end that comes before the
        // lasers doesn't leave the signs behind.
        releaseGraphics(ref _signParticle1);
        releaseGraphics(ref _signParticle2);
        releaseGraphics(ref _signParticle3);
        releaseGraphics(ref _signParticle4);
        releaseGraphics(ref _laserParticle1);
        releaseGraphics(ref _laserParticle2);
        releaseGraphics(ref _laserParticle3);
        releaseGraphics(ref _laserParticle4);
    }

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => Quaternion.Identity;

    public Vector3 getScale() => Vector3.One * _scale;

    /// <summary>Tests each of the four lasers along its own arm.</summary>
    public void calcPos()
    {
        for (var k = 0; k < Arms; k++)
        {
            // Start and end are the same point, so nothing is swept over time; only the rotation
            // differs between the arms. The test takes half of the effect's size.
            var count = checkHit(_nowPos, _nowPos, armRotation(k), _attackEffect!.size * 0.5f, _hitLayer, false, true);
            // Only the count is passed on, so each arm's hits have to be dealt with before the
            // next checkHit.
            standardHitPass(count, Quaternion.Identity, _scale);
        }
    }
}
