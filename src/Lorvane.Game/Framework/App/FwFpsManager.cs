/*
 * Counts updates and, once at least half a second of real time has passed, divides the count by
 * the time that really went by. The result stays readable through getCurrentFrameRate until the
 * next span ends.
 */
namespace Lorvane.Game.Framework;

/// <summary>Measures the frame rate over half-second spans of real time.</summary>
public class FwFpsManager : FwScriptSingletonBase<FwFpsManager>
{
    private const float MeasureSpan = 0.5f;

    private int _frameCount;
    private float _prevTime;
    private float _frameRate;

    /// <summary>0 until the first half second has passed.</summary>
    public float getCurrentFrameRate() => _frameRate;

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(FwScriptDef.ScriptKind.DebugManager);
        FwSysDef.changeTargetFrameRate(FwSysDef.FW_DEFAULT_TARGET_FRAMERATE);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        _frameCount++;
        var now = FwGameTime.getRealTime();
        var elapsed = now - _prevTime;
        if (elapsed < MeasureSpan)
            return;

        // The span ends on a whole frame, so it runs a little over MeasureSpan; dividing by the
        // real length keeps the rate right: 16 updates in 0.533 s give about 30.
        _frameRate = _frameCount / elapsed;
        _frameCount = 0;
        _prevTime = now;
    }
}
