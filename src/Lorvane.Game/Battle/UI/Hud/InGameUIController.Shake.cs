namespace Lorvane.Game.Battle;

// The view jolts when the player's ship is hit: one hard knock, then a quarter second of smaller ones. The world jolts, not the
// HUD: the whole HUD once swung by a dozen pixels with the world still behind it, the ship's panel cut off at the screen's edge,
// and the counts and the buttons a player reads or presses left their places. The battle's camera turns by the jolt.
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

    public enum ShakeState
    {
        Normal = 0,
        ShakeStart = 1,
        Shake = 2,
    }

    public ShakeState CurrentShake => _shakeState.getCurrentState();

    /// <summary>How far the world shows jolted on the screen now, in the HUD's reference units: nothing between hits.</summary>
    public Vector2 WorldJolt { get; private set; }

    public void startShake()
    {
        _shakeState.changeState(ShakeState.ShakeStart);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>Jolts the world by this much on the screen, in reference units; the HUD stays where it stands.</summary>
    public void setShakePos(float x, float y) => WorldJolt = new Vector2(x, y);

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
