using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Battle;

/// <summary>
/// The player's HP bar, and the bar in the boss gauge: a blue bar for the HP and a white trail behind it for the HP before the
/// latest hits, each sliding after a short delay.
/// </summary>
public sealed class InGameUIHPGauge : FwAnimUIBase
{
    public const float GaugeBlueDelay = 0.1f;
    public const float GaugeWhiteDelay = 0.5f;
    public const float GaugeBlueSpeed = 0.5f;
    public const float GaugeWhiteSpeed = 0.1f;

    // A bar counts as settled within float rounding.
    private const bool ApproximateSettle = true;

    // Each bar draws one fraction and chases another, which it takes from its queue of delayed hits.
    private readonly Queue<(float Due, float Rate)> _gaugeBlueRateQueue = new();
    private readonly Queue<(float Due, float Rate)> _gaugeWhiteRateQueue = new();
    private float _gaugeBlueRateView = 1f;
    private float _gaugeWhiteRateView = 1f;
    private float _gaugeBlueRate = 1f;
    private float _gaugeWhiteRate = 1f;
    private AnimationClip? _blueGaugeAnim;
    private AnimationClip? _whiteGaugeAnim;
    private int _maxHp;
    private int _displayHp;
    private int _targetHp;
    private int _charaIndex = -1;

    public enum AnimType
    {
        Default = 0,
        Damage = 1,
    }

    /// <summary>Clip 0 draws the blue bar and clip 1 the white trail, full at their start and empty at their end.</summary>
    [Stored]
    public FwPlayableAnimator? _gaugeAnimator { get; set; }

    public float BlueRate => _gaugeBlueRateView;

    public float WhiteRate => _gaugeWhiteRateView;

    public void setHp(int maxHp, int hp, int index)
    {
        hp = Math.Clamp(hp, 0, Math.Max(maxHp, 0));
        if (hp == _targetHp && maxHp == _maxHp && index == _charaIndex)
            return;

        if (maxHp != _maxHp)
        {
            _maxHp = maxHp;
            _displayHp = hp - 1;
        }
        else if (hp < _targetHp)
        {
            playAnimation((int)AnimType.Damage);
        }

        _targetHp = hp;
        if (maxHp < 2)
            return;

        float rate = hp / (float)maxHp;
        float now = FwGameTime.getTime();
        HpBar.enqueue(_gaugeBlueRateQueue, now, GaugeBlueDelay, rate);
        HpBar.enqueue(_gaugeWhiteRateQueue, now, GaugeWhiteDelay, rate);
        if (index == _charaIndex && hp > 0)
            return;

        // Another unit's bar is drawn at once, with no delay and no trail; so is a downed unit's, since the fight often stops on
        // the blow that downs it and its trail would stay behind as a sliver.
        _charaIndex = index;
        HpBar.jump(ref _gaugeBlueRateView, ref _gaugeBlueRate, _gaugeBlueRateQueue, rate);
        HpBar.jump(ref _gaugeWhiteRateView, ref _gaugeWhiteRate, _gaugeWhiteRateQueue, rate);
        _displayHp = _targetHp;
        drawBars();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _blueGaugeAnim = _gaugeAnimator.OrNull()?.getAnimationClip(0);
        _whiteGaugeAnim = _gaugeAnimator.OrNull()?.getAnimationClip(1);
        drawBars();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        float now = FwGameTime.getTime();
        if (HpBar.step(ref _gaugeBlueRateView, ref _gaugeBlueRate, _gaugeBlueRateQueue, now, GaugeBlueSpeed, ApproximateSettle))
            HudAnim.sample(_blueGaugeAnim, _gaugeAnimator.OrNull()?.SceneObject, 1f - _gaugeBlueRateView);
        if (HpBar.step(ref _gaugeWhiteRateView, ref _gaugeWhiteRate, _gaugeWhiteRateQueue, now, GaugeWhiteSpeed, ApproximateSettle))
            HudAnim.sample(_whiteGaugeAnim, _gaugeAnimator.OrNull()?.SceneObject, 1f - _gaugeWhiteRateView);
    }

    private void drawBars()
    {
        var target = _gaugeAnimator.OrNull()?.SceneObject;
        HudAnim.sample(_blueGaugeAnim, target, 1f - _gaugeBlueRateView);
        HudAnim.sample(_whiteGaugeAnim, target, 1f - _gaugeWhiteRateView);
    }
}
