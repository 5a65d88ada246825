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

    private readonly HpBar _blue = new(GaugeBlueDelay, GaugeBlueSpeed, approximateSettle: true);
    private readonly HpBar _white = new(GaugeWhiteDelay, GaugeWhiteSpeed, approximateSettle: true);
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

    public float BlueRate => _blue.View;

    public float WhiteRate => _white.View;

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
        _blue.enqueue(now, rate);
        _white.enqueue(now, rate);
        if (index == _charaIndex && hp > 0)
            return;

        // Another unit's bar is drawn at once, with no delay and no trail; so is a downed unit's, since the fight often stops on
        // the blow that downs it and its trail would stay behind as a sliver.
        _charaIndex = index;
        _blue.jump(rate);
        _white.jump(rate);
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
        if (_blue.step(now))
            HudAnim.sample(_blueGaugeAnim, _gaugeAnimator.OrNull()?.SceneObject, 1f - _blue.View);
        if (_white.step(now))
            HudAnim.sample(_whiteGaugeAnim, _gaugeAnimator.OrNull()?.SceneObject, 1f - _white.View);
    }

    private void drawBars()
    {
        var target = _gaugeAnimator.OrNull()?.SceneObject;
        HudAnim.sample(_blueGaugeAnim, target, 1f - _blue.View);
        HudAnim.sample(_whiteGaugeAnim, target, 1f - _white.View);
    }
}
