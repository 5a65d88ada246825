using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Battle;

/// <summary>Makes a pilot blink now and then, on a second layer over whatever the model plays.</summary>
public sealed class FacialAnimationController : FwScriptBase
{
    public const float BLINK_INTERVAL_MIN = 3.0f;
    public const float BLINK_INTERVAL_MAX = 6.0f;

    // Models made together should not blink together, so the first blink may come early.
    private const float FIRST_BLINK_MIN = 0.1f;
    private const int BLINK_LAYER = 1;

    private FwPlayableAnimator? _animator;
    private float _blinkIntervalTimer;
    private bool _blinkEnable = true;
    private int _blinkAnimIndex = -1;

    protected override void processInitialize()
    {
        base.processInitialize();
        _animator = GetComponent<FwPlayableAnimator>();
        _animator?.initializeLayer(2);
        _animator?.setLayerParameter(BLINK_LAYER, true, 0.1f, 0.1f);
        _blinkIntervalTimer = ViewRandom.random(FIRST_BLINK_MIN, BLINK_INTERVAL_MAX);
        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_blinkEnable || _blinkAnimIndex < 0)
            return;
        _blinkIntervalTimer -= Clock.DeltaTime;
        if (_blinkIntervalTimer > 0f)
            return;

        // A long frame plays one blink; missed ones are not made up.
        _animator?.playLayerAnim(BLINK_LAYER, _blinkAnimIndex);
        resetBlinkinterval();
    }

    public void setBlinkAnimIndex(int animIndex) => _blinkAnimIndex = animIndex;

    public void setBlinkEnable(bool enable)
    {
        if (_blinkEnable && !enable)
            resetBlinkinterval();
        _blinkEnable = enable;
    }

    /// <summary>An event on a clip: 1 switches blinking on, anything else off.</summary>
    public void onSetBlinkEnable(int enable) => setBlinkEnable(enable == 1);

    public void onBlinkDisable() => onSetBlinkEnable(0);

    public bool isBlinkEnable() => _blinkEnable;

    public FwPlayableAnimator? getPlayableAnimator() => _animator;

    public void resetBlinkinterval() => _blinkIntervalTimer = ViewRandom.random(BLINK_INTERVAL_MIN, BLINK_INTERVAL_MAX);
}
