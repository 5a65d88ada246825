/*
 * Shows one strike ship by copying its battle state onto models each frame. setup ties the object
 * to its ship and creates the hidden ghost trail, onVisible takes the models, stateVisible poses
 * the hull and shows the parts the view mode calls for, and onInvisible and release give the
 * models back. The pilot and the soul box are children of the hull, so posing the hull carries
 * them along. Lean and engine glow are worked out from successive drawn poses. The view mode and
 * the hit flash are only requested by their methods; stateVisible carries them out.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// One strike ship on screen: its hull, the pilot riding it, a hidden soul box, a trail while the ship is a ghost, a red flash
/// when hit and, for the local player's ship, the skill cut-in.
/// </summary>
public sealed partial class InGameGraphicsStrikeShip : InGameGraphicsObject
{
    public enum ViewMode
    {
        Normal = 0,
        Dead = 1,
        Ghost = 2,
    }

    public static readonly Vector3 CHARA_LOCAL_POS = new(0f, 2.25f, -0.8f);
    public const float CHARA_LOCAL_SCALE = 4f;
    public const uint GHOST_TRAIL_PARTICLE_ID = 196;
    public const float GHOST_TRAIL_PARTICLE_SCALE = 1.5f;

    private const float HIT_FLASH_INTERVAL = 0.05f;
    /// <summary>
    /// One blink is a switch to red and a switch back, so two blinks make four switches.
    /// </summary>
    private const int HIT_FLASH_BLINKS = 2;
    private const float GHOST_SCALE = 2f;

    private InGameStrikeShip? _strikeShip;
    private InGameStrikeShipModel? _model;
    private readonly ShipLean _lean = new();
    private readonly ShipEngineGlow _engines = new();
    private InGameCharacterModel? _charaModel;
    private InGameGhostModel? _ghostModel;
    private Transform? _defaultParent;
    private uint _shipResId;
    private uint _charaResId;
    private uint _ghostResId;
    private bool _isMaster;
    private ViewMode _viewMode;
    private readonly FwMultiplayIntervalTimer _hitFlushingBlinkTimer = new();
    private bool _hitFlushingBlinkEnable;
    private int _hitFlushingBlinkCount;
    private InGameGraphicsObjectId _ghostTrailParticleGrapId = InGameGraphicsObjectId.Invalid;

    public bool IsGhostMode => _viewMode == ViewMode.Ghost;

    /// <summary>A ship seen as a point of the map: where it is and how it turns, shown while it flies apart from the base.</summary>
    public sealed class MapTransform(InGameStrikeShip ship) : IInGameGraphicTransform
    {
        public Vector3 getPosition() => ship.getPosition();

        public Quaternion getRotation() => ship.getRotation();

        public bool isVisible() => !ship.isDocking();
    }

    public void setup(InGameStrikeShip strikeShip, uint shipResId, uint charaResId, bool isMaster)
    {
        _strikeShip = strikeShip;
        (_shipResId, _charaResId, _ghostResId, _isMaster) = (shipResId, charaResId, charaResId, isMaster);
        _viewMode = ViewMode.Normal;
        _hitFlushingBlinkTimer.stop();
        setupCutInState();
        ParticleAcc.load(GHOST_TRAIL_PARTICLE_ID);
        var manager = GraphicsManager;
        // The trail is made here but kept hidden, as only the ghost view shows it. Without a
        // manager the id is Invalid and trailParticle gives null.
        _ghostTrailParticleGrapId = manager?.createParticle(
            null, GHOST_TRAIL_PARTICLE_ID, false, false, false, Vector3.Zero, Quaternion.Identity, Vector3.One * GHOST_TRAIL_PARTICLE_SCALE)
            ?? InGameGraphicsObjectId.Invalid;
        trailParticle()?.setForceInvisible(true);
    }

    /// <summary>
    /// Looks the trail up by its id at each use, since the manager may no longer hold it. Null
    /// means there is no trail, and the callers then skip it.
    /// </summary>
    private InGameGraphicsParticle? trailParticle() =>
        _ghostTrailParticleGrapId.IsValid && GraphicsManager is { } manager && manager.isRegistered(_ghostTrailParticleGrapId)
            ? manager.getObject<InGameGraphicsParticle>(_ghostTrailParticleGrapId)
            : null;

    /// <summary>A ship is never culled.</summary>
    public override bool isDisplay() => true;

    public void changeViewMode(ViewMode viewMode)
    {
        _viewMode = viewMode;
        // Goes through playCharaAnim, so its rules can hold the clip back. Leaving the ghost view
        // starts no other clip.
        if (viewMode == ViewMode.Ghost)
            playCharaAnim(InGameCharacterModel.Anim.Lose_loop);
    }

    public ViewMode getViewMode() => _viewMode;

    /// <summary>
    /// Without a pilot model the mode is not remembered, and getCharaViewMode then answers Normal.
    /// </summary>
    public void changeCharaViewMode(InGameCharacterModel.ViewMode viewMode) => _charaModel?.changeViewMode(viewMode);

    public InGameCharacterModel.ViewMode getCharaViewMode() => _charaModel?.getViewMode() ?? InGameCharacterModel.ViewMode.Normal;

    /// <summary>Seats a pilot on a hull, big-headed and facing ahead.</summary>
    public static void setCharacterParent(InGameCharacterModel chara, InGameStrikeShipModel ship)
    {
        // The parent is set first, because the position, rotation and scale below are relative to
        // the hull.
        chara.Transform.setParent(ship.Transform, false);
        chara.Transform.LocalPosition = CHARA_LOCAL_POS;
        chara.Transform.LocalRotation = Quaternion.Identity;
        chara.Transform.LocalScale = Vector3.One * CHARA_LOCAL_SCALE;
    }

    /// <summary>A special attack is not cut short by the small clips, and an attack does not restart itself.</summary>
    public void playCharaAnim(InGameCharacterModel.Anim anim)
    {
        if (_charaModel == null)
            return;
        var playing = _charaModel.getPlayAnimation();
        // This goes by the order of the Anim values: while SPAttack plays, SPAttackCutIn and the
        // values below it are refused and those above it get through. Reordering the enum changes
        // what may interrupt a special attack.
        if (anim <= InGameCharacterModel.Anim.SPAttackCutIn && playing == InGameCharacterModel.Anim.SPAttack)
            return;
        if (anim == InGameCharacterModel.Anim.Attack && playing == InGameCharacterModel.Anim.Attack)
            return;
        _charaModel.playAnimation(anim);
    }

    public void startRedFlushing()
    {
        // A hit during a flash neither restarts nor lengthens it.
        if (!_hitFlushingBlinkTimer.isStop())
            return;
        _hitFlushingBlinkTimer.setInterval(HIT_FLASH_INTERVAL);
        _hitFlushingBlinkTimer.startNow();
        _hitFlushingBlinkCount = HIT_FLASH_BLINKS;
    }

    public override void onVisible()
    {
        // Forgets the last drawn pose; otherwise the distance covered while out of view would be
        // read as a burst of speed.
        _lean.reset();
        var resources = ResourceManager;
        if (resources == null)
            return;
        // The hull comes first, because the pilot and the soul box are hung on it below.
        _model ??= resources.getStrikeShipModel(_shipResId);
        if (_charaModel == null)
        {
            _charaModel = resources.getCharacterModel(_charaResId);
            // Has to be noted before setCharacterParent changes it; giveBackModels puts the pilot
            // back under this parent.
            _defaultParent = _charaModel.Transform.Parent;
            setCharacterParent(_charaModel, _model);
            _charaModel.playAnimation(InGameCharacterModel.Anim.BattleWait);
        }

        if (_ghostModel == null)
        {
            _ghostModel = resources.getGhostModel(_ghostResId);
            _ghostModel.Transform.setParent(_model.Transform, false);
            _ghostModel.Transform.LocalScale = Vector3.One * GHOST_SCALE;
            _ghostModel.setRendererEnable(false);
        }

        // The cut-in HUD is shared by the whole screen, so only the local player's ship touches
        // it.
        if (_isMaster)
            InGameGraphicsManager.CutInHud?.setSkillCutInVisible(false);
    }

    public override void stateVisible()
    {
        if (_strikeShip is { } ship && _model != null)
        {
            // The ship drops in from its appearance height, so its hull rides that much above its place.
            var appearanceY = ship.getAppearanceY();
            var rotation = ship.getRotation();
            var position = ship.getPosition() + new Vector3(0f, appearanceY, 0f);
            // The lean is multiplied on the right, so it tilts the hull about its own axes and
            // leaves the heading to the battle. Call update once a frame: it reads speed from the
            // step since the last pose, so a second call with the same pose would look like a
            // sudden stop.
            setPose(_model, position, rotation * _lean.update(position, rotation, Clock.DeltaTime));
            // Comes after the lean's update, which works out the thrust. A model with no scene
            // object yet is fine, as apply returns on null.
            _engines.apply(_model.getModel()?.SceneObject, _lean.thrust);
        }
        followCutInCamera();
        switch (_viewMode)
        {
            case ViewMode.Ghost:
                showParts(ship: true, chara: true);
                if (trailParticle() is { } trail && _charaModel != null)
                {
                    trail.setForceInvisible(false);
                    // The hull was posed above, so the seated pilot's world pose is already this
                    // frame's.
                    trail.setPosition(_charaModel.Transform.Position);
                    trail.setRotation(_charaModel.Transform.Rotation);
                }

                break;
            case ViewMode.Dead:
                showParts(ship: false, chara: false);
                trailParticle()?.setForceInvisible(true);
                break;
            default:
                // Only this view steps the flash. One that is under way pauses in the ghost and
                // dead views and goes on when the normal view returns.
                stepHitFlash();
                showParts(ship: true, chara: true);
                trailParticle()?.setForceInvisible(true);
                break;
        }

        // Stands outside the switch, so a cut-in keeps running whatever the view mode is.
        _skillCutInStateCtrl.update();
    }

    private void showParts(bool ship, bool chara)
    {
        _model?.setRendererEnable(ship);
        _charaModel?.setRendererEnable(chara);
        // The soul box is kept hidden in each view mode, the ghost view included.
        _ghostModel?.setRendererEnable(false);
    }

    /// <summary>Red on, off, on, off, a blink apart.</summary>
    private void stepHitFlash()
    {
        if (_hitFlushingBlinkTimer.isStop())
            return;
        if (_hitFlushingBlinkTimer.update() > 0)
        {
            // From a count of 2 the switches run on, off (1 left), on, off (0 left), and the check
            // below then stops the timer. The count drops only on a switch to off, so the flash
            // runs out with the red off. A positive timer result makes one switch, however large
            // it is.
            _hitFlushingBlinkEnable = !_hitFlushingBlinkEnable;
            _charaModel?.setRedFlushing(_hitFlushingBlinkEnable);
            if (!_hitFlushingBlinkEnable)
                _hitFlushingBlinkCount--;
        }

        if (_hitFlushingBlinkCount > 0)
            return;
        _hitFlushingBlinkTimer.stop();
        _hitFlushingBlinkEnable = false;
        _charaModel?.setRedFlushing(false);
    }

    public override void onInvisible()
    {
        giveBackModels();
        if (_isMaster)
            InGameGraphicsManager.CutInHud?.setSkillCutInVisible(false);
        // The trail is an object of its own and not a child of the hull, so it has to be hidden
        // separately.
        trailParticle()?.setForceInvisible(true);
    }

    public override void release()
    {
        giveBackModels();
        // The clips outlive onInvisible but not release, so that a later setup with another pilot
        // builds its own.
        _skillCutInAnimClips = null;
        GraphicsManager?.releaseObject(_ghostTrailParticleGrapId);
        // The trail lives from setup to release, through changes of visibility. With the id
        // invalid, trailParticle gives null instead of asking for a released object.
        _ghostTrailParticleGrapId = InGameGraphicsObjectId.Invalid;
        _strikeShip = null;
    }

    private void giveBackModels()
    {
        giveBack(ref _model);
        // The pilot is taken off the hull before it is given back, so it does not stay tied to
        // this ship. onVisible seats it again.
        if (_charaModel != null)
            _charaModel.Transform.setParent(_defaultParent, false);
        giveBack(ref _charaModel);
        giveBack(ref _ghostModel);
        giveBack(ref _skillCutInBgModel);
        giveBack(ref _skillCutInCharaModel);
    }
}
