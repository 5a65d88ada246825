/*
 * Places a field cube's model from its transform and runs its animation, blinking and ground glow.
 * setup must come first: it supplies the transform and cube data that isDisplay, takeModel and
 * stateVisible read, and creates the glow. onVisible poses dropped cubes, stateVisible then
 * updates the pose and either blinks or hops, and release gives the glow back.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A cube lying in the field, of the stage or dropped in play, with an idle glow of its element on the ground beneath it.
/// Stage cubes keep hopping; dropped cubes rest in their landing pose and blink before they vanish.
/// </summary>
public sealed class InGameGraphicsCube : InGameGraphicsModelObject<InGameCubeModel>
{
    public enum Type
    {
        Battle = 0,
        Drop = 1,
    }

    public const float CHECK_CIRCLE_RADIUS = 5f;

    private const float BLINK_INTERVAL = 0.1f;
    private const float GROUND_RAY_LIFT = 0.2f;
    private const float GROUND_RAY_LENGTH = 10f;

    /// <summary>The idle glow of each element, by element.</summary>
    public static readonly uint[] ParticleType = [15, 124, 126, 128, 130, 132];

    /// <summary>Where the glow lies: on the stage straight below the cube, or at the cube over empty space.</summary>
    public sealed class ParticleTransform(IInGameGraphicsCube cubeTransform) : IInGameGraphicTransform
    {
        public IInGameGraphicsCube _cubeTransform = cubeTransform;

        public Vector3 getPosition()
        {
            var position = _cubeTransform.getPosition();
            if (InGamePhysicsManager.Instance is not { } physics)
                return position;
            // The ray starts 0.2 above the cube, so a cube resting on or slightly inside the
            // ground still finds it, and reaches 9.8 below it. Without a hit the glow stays at the
            // cube.
            var hits = physics.Raycast(position + new Vector3(0f, GROUND_RAY_LIFT, 0f), Vector3.Down, GROUND_RAY_LENGTH, InGameColliderTypeMask.StageRelated);
            return hits.Length > 0 ? hits[0].pos : position;
        }

        public Vector3 getScale() => _cubeTransform.getScale();

        public bool isVisible() => _cubeTransform.isVisible() && _cubeTransform.isGround();
    }

    private IInGameGraphicsCube? _transform;
    private InGameStageCubeResourceLoader.CubeData? _cubeData;
    private readonly Multiplay.FwMultiplayIntervalTimer _blinkTimer = new();
    private Type _type;
    private InGameGraphicsObjectId _particle = InGameGraphicsObjectId.Invalid;
    private Framework.FwRandom? _random;

    public InGameGraphicsObjectId ParticleId => _particle;

    public void setup(IInGameGraphicsCube transform, InGameStageCubeResourceLoader.CubeData cubeData, Type type)
    {
        (_transform, _cubeData, _type) = (transform, cubeData, type);
        var element = (int)cubeData.getElement();
        // Element 2 takes particle 126; a value outside 0 to 5 falls back to the first entry, 15,
        // instead of overrunning the table.
        var particle = ParticleType[element is >= 0 and < 6 ? element : 0];
        _particle = GraphicsManager?.createFollowParticle(new ParticleTransform(transform), particle, transform.getScale().Y, false) ?? InGameGraphicsObjectId.Invalid;
    }

    /// <summary>
    /// The camera test uses a sphere of radius 5 around the cube, so a cube just off screen still
    /// counts as displayed.
    /// </summary>
    public override bool isDisplay() => _transform != null && _transform.isVisible() && isSphereWithinCamera(_transform.getPosition(), CHECK_CIRCLE_RADIUS);

    protected override InGameCubeModel? takeModel(IInGameBattleResources resources)
    {
        if (_cubeData == null)
            return null;
        var (type, id) = _cubeData.getResourceId();
        return resources.getCubeModel(type, id);
    }

    public override void onVisible()
    {
        base.onVisible();
        if (_type != Type.Drop || _model?.getAnimator() is not { } animator)
            return;
        // An index below zero means no clip is current, so Jump is started first to give the next
        // call a last frame to hold.
        if (animator.getCurrentAnimIndex() < 0)
            _model.playAnimation(InGameCubeModel.AnimType.Jump);
        animator.stopAnimationLastFrame();
    }

    public override void stateVisible()
    {
        if (_model == null || _transform == null)
            return;
        setPose(_model, _transform.getPosition(), _transform.getRotation());
        _model.Transform.LocalScale = _transform.getScale();
        // Dropped cubes never start a new hop here; stage cubes pick Jump or SpinJump at random
        // each time a clip ends.
        if (_type == Type.Drop)
            blink();
        else if (_model.isAnimationEnd())
            _model.playAnimation((_random ??= new Framework.FwRandom()).random(2) == 0 ? InGameCubeModel.AnimType.Jump : InGameCubeModel.AnimType.SpinJump);
    }

    private void blink()
    {
        if (_transform!.isBlink())
        {
            // Started only when stopped, since restarting it on every blinking frame would keep
            // the interval from running out.
            if (_blinkTimer.isStop())
            {
                _blinkTimer.setInterval(BLINK_INTERVAL);
                _blinkTimer.startNow();
            }

            // An odd result flips the renderers once and an even one leaves them, because pairs of
            // flips cancel: 3 acts like 1, and 2 like 0.
            if (_blinkTimer.update() % 2 == 1)
                _model!.setRendererEnable(!_model.isRendererEnable());
        }
        else if (!_blinkTimer.isStop())
        {
            _blinkTimer.stop();
            // Blinking can end in its hidden half, so the renderers are switched back on.
            _model!.setRendererEnable(true);
        }
    }

    public override void release()
    {
        base.release();
        // The glow is an object of its own in the graphics manager and has to be released along
        // with the cube.
        GraphicsManager?.releaseObject(_particle);
        _particle = InGameGraphicsObjectId.Invalid;
        _transform = null;
    }
}
