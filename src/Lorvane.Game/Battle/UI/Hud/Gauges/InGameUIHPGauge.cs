namespace Lorvane.Game.Battle;

/// <summary>
/// The player's HP bar, and the bar in the boss gauge: a blue bar for the HP and a white trail behind it for the HP before the
/// latest hits, each sliding after a short delay.
/// </summary>
public sealed class InGameUIHPGauge : FwAnimUIBase
{
    public const float GaugeBlueDelay = HpGaugeBars.BlueDelay;
    public const float GaugeWhiteDelay = HpGaugeBars.WhiteDelay;
    public const float GaugeBlueSpeed = HpGaugeBars.BlueSpeed;
    public const float GaugeWhiteSpeed = HpGaugeBars.WhiteSpeed;

    // A bar counts as settled within float rounding.
    private readonly HpGaugeBars _bars = new(approximateSettle: true);
    private int _charaIndex = -1;

    public enum AnimType
    {
        Default = 0,
        Damage = 1,
    }

    /// <summary>Clip 0 draws the blue bar and clip 1 the white trail, full at their start and empty at their end.</summary>
    [Stored]
    public FwPlayableAnimator? _gaugeAnimator { get; set; }

    public float BlueRate => _bars.BlueRate;

    public float WhiteRate => _bars.WhiteRate;

    public void setHp(int maxHp, int hp, int index)
    {
        hp = Math.Clamp(hp, 0, Math.Max(maxHp, 0));
        if (hp == _bars.TargetHp && maxHp == _bars.MaxHp && index == _charaIndex)
            return;

        if (maxHp >= 2 && maxHp == _bars.MaxHp && index == _charaIndex && _bars.TargetHp == 0 && hp > 0)
        {
            _bars.rise(maxHp, hp, FwGameTime.getTime());
            return;
        }

        if (_bars.aim(maxHp, hp, FwGameTime.getTime()))
            playAnimation((int)AnimType.Damage);
        if (maxHp < 2 || (index == _charaIndex && hp > 0))
            return;

        // Another unit's bar is drawn at once, with no delay and no trail; so is a downed unit's, since the fight often stops on
        // the blow that downs it and its trail would stay behind as a sliver.
        _charaIndex = index;
        _bars.jump(hp / (float)maxHp);
        drawBars();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _bars.bind(_gaugeAnimator.OrNull());
        drawBars();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _bars.step(FwGameTime.getTime(), _gaugeAnimator.OrNull()?.SceneObject);
    }

    private void drawBars() => _bars.draw(_gaugeAnimator.OrNull()?.SceneObject);
}
