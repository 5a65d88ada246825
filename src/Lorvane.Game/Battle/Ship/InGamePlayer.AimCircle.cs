/*
 * Shows the local player where the vehicle and each ship steer, and how far the steered ship aims.
 * initAimCircle runs once, for the local player only; after that updateAimCircle runs each frame,
 * first stepping the state machine, then refreshing the outline and cursors. Every value is kept
 * here and passed on to the graphics object if there is one, so the states run the same without
 * graphics. releaseAimCircle ends the view when the player is destroyed.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGamePlayer
{
    private readonly FwStateSimpleController<AimCircleState> _aimCircleStateCtrl = new(AimCircleState.Init);
    /// <summary>
    /// One cursor per start position, indexed by the DockingPos value.
    /// </summary>
    private readonly Vector3[] _guideCursors = new Vector3[ShipCount];
    private InGameGraphicsObjectId _aimCircleId = InGameGraphicsObjectId.Invalid;
    private InGameGraphicsAimCircle? _aimCircle;

    public enum AimCircleState
    {
        Init = 0,
        In = 1,
        Wait = 2,
        Out = 3,
        End = 4,
    }

    /// <summary>Follows the steered ship, for the aim circle's view.</summary>
    public sealed class AimCircleTransform(InGamePlayer player) : IInGameGraphicTransform
    {
        /// <summary>
        /// The steered ship is looked up on each call, so the circle moves to the new ship after a
        /// change of control without being made again.
        /// </summary>
        public Vector3 getPosition() => player.ControlStrikeShip?.getPosition() ?? Vector3.Zero;

        public Quaternion getRotation() => player.ControlStrikeShip?.getRotation() ?? Quaternion.Identity;
    }

    public AimCircleTransform? AimCircle { get; private set; }

    /// <summary>The ring's radius: the steered ship's aim range once it shows, 0 while hidden.</summary>
    public float AimCircleRange { get; private set; }

    public bool AimCircleForceInvisible { get; private set; } = true;

    /// <summary>Where the whole vehicle steers: the ship's input while it flies alone, the base's total while docked.</summary>
    public Vector3 AimCircleGuideOutline { get; private set; }

    private void initAimCircle()
    {
        AimCircle = new AimCircleTransform(this);
        if (InGameGraphicsManager.Instance is { } graphics)
        {
            _aimCircleId = graphics.createAimCircle(AimCircle);
            _aimCircle = graphics.getObject<InGameGraphicsAimCircle>(_aimCircleId);
        }

        _aimCircleStateCtrl.registerState(AimCircleState.Init, stateInit);
        _aimCircleStateCtrl.registerState(AimCircleState.In, stateIn);
        _aimCircleStateCtrl.registerState(AimCircleState.Wait, stateWait);
        _aimCircleStateCtrl.registerState(AimCircleState.Out, stateOut);
        _aimCircleStateCtrl.registerState(AimCircleState.End, static () => { });
        _aimCircleStateCtrl.changeState(AimCircleState.Init, 0);
    }

    /// <summary>The local player's aim circle: its state, and the guide of where the vehicle and each ship steer.</summary>
    public void updateAimCircle()
    {
        if (AimCircle is null || ControlStrikeShip is not { } control)
            return;
        _aimCircleStateCtrl.update();
        // A docked ship without a base gives a zero outline. The input's y is forward, so (0, 1)
        // becomes (0, 0, 1) on the ground plane.
        var outline = control.isDocking() ? StrikeBase?.getTotalInputVec() ?? Vector2.Zero : control.getInputVec();
        setAimCircleGuideOutline(new Vector3(outline.X, 0f, outline.Y));
        var subRate = StrikeBase?.getSubInputRate() ?? InGameConfig.MAIN_INPUT_RATE;
        for (var pos = 0; pos < ShipCount; pos++)
        {
            // Asks the manager each frame instead of reading StrikeShips, which is filled once at
            // load: a destroyed ship comes back as null here and its cursor drops to zero.
            var v = calcAimCircleVec(InGameManager.Instance?.ReplicatorManager?.getStrikeShip(TeamId, (InGameDef.DockingPos)pos), subRate);
            setAimCircleGuideCursol(pos, new Vector3(v.X, 0f, v.Y));
        }
    }

    /// <summary>A ship's cursor: its input while it shares the vehicle with the steered ship, else nothing.</summary>
    public Vector2 calcAimCircleVec(InGameStrikeShip? ship, float subRate)
    {
        if (ship is null || ControlStrikeShip is not { } control)
            return Vector2.Zero;
        // The steered ship passes whether docked or not. Another ship passes only if both are
        // docked; with the steered ship docked and an ally flying alone, the ally's cursor is
        // zero.
        if (ship != control && (!ship.isDocking() || !control.isDocking()))
            return Vector2.Zero;
        return ship.getInputVec();
    }

    public void setAimCircleGuideOutline(Vector3 vec)
    {
        AimCircleGuideOutline = vec;
        _aimCircle?.setAimCircleGuideOutline(vec);
    }

    public void setAimCircleGuideCursol(int playerType, Vector3 vec)
    {
        _guideCursors[playerType] = vec;
        _aimCircle?.setAimCircleGuideCursol(playerType, vec);
    }

    // The view shows what the state says: hidden or not, and how far the ring reaches.
    private void showAimCircle(bool forceInvisible, float range)
    {
        (AimCircleForceInvisible, AimCircleRange) = (forceInvisible, range);
        _aimCircle?.setForceInvisible(forceInvisible);
        _aimCircle?.setupAimCircleRange(range);
    }

    /// <summary>
    /// Also runs for players who never made a circle, whose id is still Invalid. Clearing the view
    /// makes later setters update only the values kept here.
    /// </summary>
    private void releaseAimCircle()
    {
        InGameGraphicsManager.Instance?.releaseObject(_aimCircleId);
        (_aimCircleId, _aimCircle) = (InGameGraphicsObjectId.Invalid, null);
    }

    /// <summary>
    /// Step 0 hides the ring once; later passes wait until the player pause is over. A missing
    /// manager or progress counts as not paused.
    /// </summary>
    private void stateInit()
    {
        if (_aimCircleStateCtrl.getStateStep() == 0)
        {
            showAimCircle(true, 0f);
            _aimCircleStateCtrl.nextStep();
        }
        else if (!(InGameManager.Instance?.ReplicatorManager?.Progress?.isPlayerPause() ?? false))
        {
            _aimCircleStateCtrl.changeState(AimCircleState.In, 0);
        }
    }

    private void stateIn()
    {
        if (_aimCircleStateCtrl.getStateStep() == 0)
        {
            showAimCircle(false, ControlStrikeShip?.getAutoAimRange() ?? 0f);
            _aimCircleStateCtrl.nextStep();
        }
        else
        {
            _aimCircleStateCtrl.changeState(AimCircleState.Wait, 0);
        }
    }

    /// <summary>
    /// Reads the range again on each pass, so the radius follows a change of ship, and leaves the
    /// visibility as it was.
    /// </summary>
    private void stateWait() => showAimCircle(AimCircleForceInvisible, ControlStrikeShip?.getAutoAimRange() ?? 0f);

    /// <summary>
    /// Shrinks the radius to 0 without touching the visibility flag; End then does nothing, so the
    /// radius stays 0.
    /// </summary>
    private void stateOut()
    {
        if (_aimCircleStateCtrl.getStateStep() == 0)
        {
            showAimCircle(AimCircleForceInvisible, 0f);
            _aimCircleStateCtrl.nextStep();
        }
        else
        {
            _aimCircleStateCtrl.changeState(AimCircleState.End, 0);
        }
    }
}
