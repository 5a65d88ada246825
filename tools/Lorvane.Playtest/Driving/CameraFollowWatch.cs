using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// Holds the battle's camera to its rule, on every frame of a fight: its target eases to the ship the player steers (docked, to
/// the base's middle raised over its cubes), leads it by the stick, slides over a docking change, and the camera stands behind it
/// at the player's view distance. The watch runs that rule itself, step by step, from what the player steers and the stick,
/// poses a camera of its own from the stage's view, and fails when the thing the player steers shows more than a few pixels
/// from where that camera shows it. A camera that aims aside or draws back for anything else parts from it at once.
/// </summary>
internal sealed class CameraFollowWatch
{
    /// <summary>
    /// How far the steered thing may show from where the rule puts it: the watch reads what every step read, so only the
    /// rounding of two ways to the same pose is left, well under a pixel; a camera that aims anywhere else is off by far more.
    /// </summary>
    private const float TolerancePixels = 4f;

    /// <summary>How far from the screen's middle, in screens, the steered thing is still held to a pixel.</summary>
    private const float FarOffScreens = 2f;

    private const float DockingBlendSeconds = 0.2f;
    private const float DockedRaise = 1.2f;

    private readonly PlaytestGame _game;

    private CameraFollowWatch(PlaytestGame game) => _game = game;

    public static void Start(PlaytestGame game) => game.AfterEachFrame.Add(new CameraFollowWatch(game).look);

    private InGameManager? _root;
    private bool _isFollowing;
    private long _step;
    private Vector3 _target;
    private bool _docking;
    private float _blendLeft;

    /// <summary>What each step of the frame but its last gave the camera to follow, read as the next step began.</summary>
    private readonly List<StepState> _steps = new(InGameManager.MAX_DELTATIME_LOOP);

    /// <summary>Whether a step has begun in this frame: the first one's start shows only what the last frame's last step read.</summary>
    private bool _hasStepBegun;

    /// <summary>The most the steered thing showed from the rule's point in this battle, and the frames looked at.</summary>
    private float _worst;

    private int _frames;

    private readonly record struct StepState(Vector3 Goal, bool Docking, bool Stopped);

    private void look()
    {
        if (InGameManager.Instance != _root)
        {
            report();
            (_root, _isFollowing) = (InGameManager.Instance, false);
        }

        tapSteps();
        try
        {
            follow();
        }
        finally
        {
            _steps.Clear();
            _hasStepBegun = false;
        }
    }

    private void follow()
    {
        if (!isFollowed(out var root, out var player, out var ship, out var target, out var camera) || stateOf(player, ship, root) is not { } last)
        {
            _isFollowing = false;
            if (_root?.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.GameEndWait)
                report();
            return;
        }

        var steps = root.PlayStep - _step;
        // The frame's last step ran at the room's time of the frame moved by the step's offset, the others a step apart before it.
        var lastStep = FwMultiplayTime.Now.addMicroseconds(root.TimeOffsetUs);
        // The rule takes up from where the camera stands after a pause, a stall or a step that the watch did not see begin.
        if (!_isFollowing || steps < 0 || _steps.Count != Math.Max(0, steps - 1))
        {
            (_target, _docking, _blendLeft) = (target.LocalPosition, last.Docking, 0f);
        }
        else
        {
            for (var k = 1; k <= steps; k++)
                step(k < steps ? _steps[k - 1] : last, stickAt(player, lastStep, steps - k));
        }

        (_isFollowing, _step) = (true, root.PlayStep);
        compare(player, ship, last.Docking, target, camera);
    }

    /// <summary>
    /// Has the battle tell the watch as each of its steps begins, by standing between the frame loop and its physics steps: a
    /// slow frame runs several steps, and what each of them gave the camera is gone by the time the frame has been drawn.
    /// </summary>
    private void tapSteps()
    {
        if (_root?.FrameSteps is { } steps and not StepTap)
            _root.FrameSteps = new StepTap(steps, stepBegins);
    }

    /// <summary>A step begins: what the camera followed in the step before it stands as that step left it.</summary>
    private void stepBegins()
    {
        if (!_hasStepBegun)
        {
            _hasStepBegun = true;
            return;
        }

        if (_steps.Count < _steps.Capacity && InGameManager.Instance is { } root
            && root.ReplicatorManager?.SelfPlayer is { ControlStrikeShip: { } ship } player && stateOf(player, ship, root) is { } state)
            _steps.Add(state);
    }

    private static StepState? stateOf(InGamePlayer player, InGameStrikeShip ship, InGameManager root)
    {
        if (root.ReplicatorManager?.Progress is not { } progress)
            return null;
        var docking = ship.isDocking();
        return new StepState(goalOf(player, ship, docking), docking, progress.isGameStop());
    }

    /// <summary>The frame loop's physics steps, passed on untouched, with word to the watch as each step begins.</summary>
    private sealed class StepTap(IInGameFrameSteps steps, Action begins) : IInGameFrameSteps
    {
        public void updatePushHitReplicatorPos(float deltaTime)
        {
            begins();
            steps.updatePushHitReplicatorPos(deltaTime);
        }

        public void updatePushHit(float deltaTime) => steps.updatePushHit(deltaTime);

        public void updatePhysics(float seconds) => steps.updatePhysics(seconds);

        public void settleForPlay() => steps.settleForPlay();
    }

    /// <summary>A fight on, unpaused, with a ship to steer, the camera's target and the main camera.</summary>
    private static bool isFollowed(out InGameManager root, out InGamePlayer player, out InGameStrikeShip ship, out Transform target, out Camera camera)
    {
        (root, player, ship, target, camera) = (null!, null!, null!, null!, null!);
        if (InGameManager.Instance is not { ReplicatorManager: { Progress: { CurrentState: InGameProgress.State.Stay } } replicators } battle
            || battle.IsPause
            || replicators.SelfPlayer is not { ControlStrikeShip: { } steered } self
            || battle.GraphicsManager?.CameraTarget is not { } aim
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } main)
            return false;
        (root, player, ship, target, camera) = (battle, self, steered, aim, main);
        return true;
    }

    /// <summary>What the camera's target makes for: the ship, or docked, the base's middle raised over its cubes.</summary>
    private static Vector3 goalOf(InGamePlayer player, InGameStrikeShip ship, bool docking)
    {
        var at = ship.getPosition();
        if (!docking)
            return at;
        if (player.StrikeBase is not { } strikeBase)
            return at + new Vector3(0f, InGameConfig.BASE_CUBE_VISIBLE_MAX * DockedRaise, 0f);
        var middle = strikeBase.getPosition();
        return new Vector3(middle.X, at.Y + (strikeBase.getScaleRate() * InGameConfig.BASE_CUBE_VISIBLE_MAX * DockedRaise), middle.Z);
    }

    /// <summary>The stick as the battle read it at a step this many steps before the frame's last, the input's delay late.</summary>
    private static Vector2 stickAt(InGamePlayer player, FwMultiplayTime lastStep, long stepsBefore)
    {
        if (player.Input is not { } input)
            return Vector2.Zero;
        var at = lastStep.addMicroseconds(-(long)Math.Round(stepsBefore * InGameConfig.FIXED_DELTA_TIME * 1e6));
        return input._inputVec.getValue(at.addMilliseconds(-InGameConfig.DELAY_MS_INPUT));
    }

    /// <summary>One battle step of the rule.</summary>
    private void step(StepState state, Vector2 stick)
    {
        var (goal, dt) = (state.Goal, InGameConfig.FIXED_DELTA_TIME);
        if (state.Docking != _docking)
            (_docking, _blendLeft) = (state.Docking, DockingBlendSeconds);
        if (_blendLeft > 0f && dt < _blendLeft)
        {
            goal = _target + ((goal - _target) * Math.Clamp(dt / _blendLeft, 0f, 1f));
            _blendLeft -= dt;
        }
        else
        {
            _blendLeft = 0f;
        }

        if (state.Stopped)
        {
            _target = goal;
            return;
        }

        var t = Math.Clamp(dt / InGameConfig.CAMERA_OFFSET_GYRO_SPEED, 0f, 1f);
        var lead = InGameGraphicsManager.stickLeadRate(state.Docking);
        _target += new Vector3(goal.X + (lead * stick.X) - _target.X, goal.Y - _target.Y, goal.Z + (lead * stick.Y) - _target.Z) * t;
    }

    /// <summary>
    /// Poses the rule's camera behind its target, at the view distance, looking at the target raised by the view's offset, and
    /// fails when the steered thing shows more than the tolerance from where that camera shows it.
    /// </summary>
    private void compare(InGamePlayer player, InGameStrikeShip ship, bool docking, Transform target, Camera camera)
    {
        var preset = docking ? 0 : 1;
        var view = docking ? InGameBattleResources.Current?.getJoinCameraParameter() : InGameBattleResources.Current?.getSeparationCameraParameter();
        if (view == null || DataTableBattleCharaCameraParam._Data?.getAllRecord() is not { } rows || rows.Count <= preset)
            return;
        var row = rows[preset];
        var aim = target.Parent is { } tree ? tree.LocalToWorldPoint(_target) : _target;
        var option = docking ? Option.Type.BattleViewDock : Option.Type.BattleViewUndock;
        var distance = InGameConfig.CAMERA_DISTANCE_MIN
            + ((InGameConfig.CAMERA_DISTANCE_MAX - InGameConfig.CAMERA_DISTANCE_MIN) * Math.Clamp(Option.getValue(option) * 0.01f, 0f, 1f));
        var yaw = Quaternion.AngleAxis(view.getCameraRotation().Euler.Y, Vector3.Up);
        var position = aim + (yaw * view.getCameraPosition().Normalized * distance);
        var lookAt = aim + new Vector3(row.LookAtOffsetX, row.LookAtOffsetY, row.LookAtOffsetZ);
        // A hit jolts the world by turning the camera a touch, which the rule's camera takes as the game's last step gave it.
        var jolt = InGameManager.Instance?.GraphicsManager?.CameraJolt ?? Quaternion.Identity;
        var turn = Quaternion.Inverse(Quaternion.LookRotation(lookAt - position, Vector3.Up) * jolt);

        var steered = docking && player.StrikeBase is { } strikeBase ? strikeBase.getPosition() : ship.getPosition();
        var local = turn * (steered - position);
        var half = local.Z * MathF.Tan(view.getCameraFOV() * Maths.DegToRad * 0.5f);
        if (local.Z <= 0f || half <= 0f)
            return;
        var expected = new Vector2((local.X / (half * camera.Aspect) * 0.5f) + 0.5f, (local.Y / half * 0.5f) + 0.5f);
        // Screens away, the point lies by the camera's own plane, where a rounding of the two poses moves it by many pixels: as a
        // guest's fight began, the base stood thirty screens off while the camera came to it, off by eleven pixels of those.
        if (MathF.Abs(expected.X - 0.5f) > FarOffScreens || MathF.Abs(expected.Y - 0.5f) > FarOffScreens)
            return;
        var seen = camera.WorldToViewport(steered);
        var screen = camera.ScreenRect;
        var off = new Vector2((seen.X - expected.X) * screen.Width, (seen.Y - expected.Y) * screen.Height).Length;
        _worst = Math.Max(_worst, seen.Z > 0f ? off : float.MaxValue);
        _frames++;
        if (seen.Z > 0f && off <= TolerancePixels)
            return;
        _game.Shot("camera-follow");
        _game.Fail(string.Create(CultureInfo.InvariantCulture,
            $"The {(docking ? "base" : "ship")} the player steers shows at ({seen.X * screen.Width:0}, {seen.Y * screen.Height:0}) px, {off:0.0} px from ({expected.X * screen.Width:0}, {expected.Y * screen.Height:0}), where the camera that follows it should show it."));
    }

    /// <summary>Says, as a battle ends, how closely its camera kept to the rule.</summary>
    private void report()
    {
        if (_frames > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"The camera followed what the pilot steered within {_worst:0.00} px over {_frames} frames."));
        (_worst, _frames) = (0f, 0);
    }
}
