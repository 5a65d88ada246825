namespace Lorvane.Game.Battle;

// The HUD jolts when the player's ship is hit: one hard knock, then a quarter second of smaller ones.
public sealed partial class InGameUIController
{
    private const float FirstJolt = 45f;
    private const float ShakeTime = 0.25f;
    private const float JoltMin = 8f;
    private const float JoltMax = 15f;

    // Each jolt points roughly against the last, and the horizontal swing is stretched to the screen's shape.
    private const float TurnMin = 3f * MathF.PI / 4f;
    private const float TurnMax = 5f * MathF.PI / 4f;
    private const float ScreenAspect = 16f / 9f;

    private readonly FwTimeWaiter _shakeTimer = new();
    private readonly FwStateSimpleController<ShakeState> _shakeState;
    private float _shakeAngle;
    private Vector3 _shakeRest;

    public enum ShakeState
    {
        Normal = 0,
        ShakeStart = 1,
        Shake = 2,
    }

    public ShakeState CurrentShake => _shakeState.getCurrentState();

    public void startShake()
    {
        // The HUD's rest is where its canvas put it, not the origin: each jolt moves it from there, and the end brings it back.
        if (_shakeState.getCurrentState() == ShakeState.Normal)
            _shakeRest = Transform.LocalPosition;
        _shakeState.changeState(ShakeState.ShakeStart);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>How far this jolt has moved the HUD from its rest: the marks' layers jolt with it, the world under them does not.</summary>
    private Vector2 Jolt => _shakeState.getCurrentState() == ShakeState.Normal
        ? Vector2.Zero
        : new Vector2(Transform.LocalPosition.X - _shakeRest.X, Transform.LocalPosition.Y - _shakeRest.Y);

    /// <summary>
    /// Jolts the HUD by this much from its rest, as far as its panels can go and stay whole on the screen: the first knock threw
    /// the ship's panel off one edge, or the squad list and the skill buttons off the other.
    /// </summary>
    public void setShakePos(float x, float y)
    {
        var room = joltRoom();
        Transform.LocalPosition = _shakeRest + new Vector3(Math.Clamp(x, -room.Left, room.Right), Math.Clamp(y, -room.Down, room.Up), 0);
    }

    /// <summary>How far the HUD can move each way before one of its lasting blocks reaches past the screen's edge.</summary>
    private (float Left, float Right, float Down, float Up) joltRoom()
    {
        if (getRectTransform() is not { } rect)
            return (float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue);
        var size = rect.Rect.Size;
        var (min, max) = (Vector2.One, Vector2.Zero);
        var shown = Blocks.Shown;
        // By place: walked through the read-only list, each jolt made an enumerator.
        for (var i = 0; i < shown.Count; i++)
        {
            // The battle's lines slide in from beyond the edge, and the banners pass: neither stands at an edge to keep.
            if (shown[i] is { Passing: false, Name: not HudBlocks.Lines, Area: var area })
                (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
        }

        if (min.X > max.X)
            return (float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue);
        return (Math.Max(0f, min.X) * size.X, Math.Max(0f, 1f - max.X) * size.X, Math.Max(0f, min.Y) * size.Y, Math.Max(0f, 1f - max.Y) * size.Y);
    }

    private void registerShakeStates()
    {
        _shakeState.registerState(ShakeState.Normal, static () => { });
        _shakeState.registerState(ShakeState.ShakeStart, stateShakeStart);
        _shakeState.registerState(ShakeState.Shake, stateShake);
    }

    private void stateShakeStart()
    {
        setShakePosRange(FirstJolt, FirstJolt);
        _shakeTimer.setWaitTime(ShakeTime);
        _shakeState.changeState(ShakeState.Shake);
    }

    private void stateShake()
    {
        if (!_shakeTimer.update())
        {
            setShakePosRange(JoltMin, JoltMax);
            return;
        }

        setShakePos(0f, 0f);
        _shakeState.changeState(ShakeState.Normal);
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }

    /// <summary>One jolt with an amplitude of min, or drawn from [min, max) when max is larger.</summary>
    private void setShakePosRange(float min, float max)
    {
        float amplitude = min < max ? ViewRandom.random(min, max) : min;
        if (amplitude <= 0)
        {
            setShakePos(0f, 0f);
            return;
        }

        float angle = ViewRandom.random(_shakeAngle + TurnMin, _shakeAngle + TurnMax);
        _shakeAngle = angle % (2f * MathF.PI);
        setShakePos(amplitude * MathF.Cos(_shakeAngle) * ScreenAspect, amplitude * MathF.Sin(_shakeAngle));
    }
}
