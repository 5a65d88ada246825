/*
 * Shows a value as the position of one clip, while each update picks the frame clip, the transform
 * clip and the bar sprite from the ship's value and one effect. setRate only moves the bar;
 * updateChara handles the rest and remembers the last frame and transform it chose. reset sets
 * both memories to __Invalid__, so the next update applies its choices afresh.
 */
namespace Lorvane.Game.Battle;

/// <summary>A bar whose frame and look change when the character switches into its other mode, and glow when full.</summary>
public sealed class InGameUIAbilityGaugeBarSC0063 : InGameUIAbilityGaugeBase
{
    public const int MAX_VALUE = 100;

    private uint _subId;
    /// <summary>
    /// Starting at -1 lets a first value of 0 pass the unchanged check in setRate and pose the bar.
    /// </summary>
    private int _rate = -1;
    private GaugeFrameAnim _animType = GaugeFrameAnim.__Invalid__;
    private TransformAnim _tAnimType = TransformAnim.__Invalid__;

    public enum GaugeFrameAnim
    {
        AltMode = 0,
        Normal = 1,
        Max = 2,
        __Invalid__ = 3,
    }

    public enum TransformAnim
    {
        AltMode = 0,
        Normal = 1,
        __Invalid__ = 2,
    }

    public enum GaugeBarAnim
    {
        Change = 0,
    }

    [Stored]
    public FwPlayableAnimator? _gaugeFrameAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _gaugeBarAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _transformAnim { get; set; }

    [Stored]
    public string _modeChangeAbilityEffectSubId { get; set; } = "";

    [Stored]
    public Image? _gaugeImage { get; set; }

    [Stored]
    public Sprite? _defaultGauge { get; set; }

    [Stored]
    public Sprite? _effGauge { get; set; }

    public override void setRate(int value)
    {
        if (value == _rate)
            return;

        HudAnim.pose(_gaugeBarAnim, (int)GaugeBarAnim.Change, value / (float)MAX_VALUE);
        _rate = value;
    }

    public override void hidden()
    {
        _rate = 0;
        reset();
    }

    public override void reset()
    {
        // A rate still at -1 is raised to 0, so the clip is not posed at a negative position.
        HudAnim.pose(_gaugeBarAnim, (int)GaugeBarAnim.Change, Math.Max(_rate, 0) / (float)MAX_VALUE);
        _animType = GaugeFrameAnim.__Invalid__;
        _tAnimType = TransformAnim.__Invalid__;
        HudAnim.play(_gaugeFrameAnim, (int)GaugeFrameAnim.Normal);
        _transformAnim.OrNull()?.stopAnimation();
    }

    public override void updateChara(InGameStrikeShip? ship)
    {
        base.updateChara(ship);
        int value = gaugeValue(ship);
        bool mode = isSubId(ship, _subId);

        // The mode wins over a full gauge: a value of 100 gives AltMode while the effect runs and
        // Max once it has ended.
        var frame = mode ? GaugeFrameAnim.AltMode : value < MAX_VALUE ? GaugeFrameAnim.Normal : GaugeFrameAnim.Max;
        // Comparing with the clip the animator really holds, as well as the remembered one,
        // restores the frame if something else has changed the clip.
        if (frame != _animType || HudAnim.current(_gaugeFrameAnim) != (int)frame)
        {
            _animType = frame;
            HudAnim.play(_gaugeFrameAnim, (int)frame);
        }

        var transform = mode ? TransformAnim.AltMode : TransformAnim.Normal;
        if (transform != _tAnimType || HudAnim.current(_transformAnim) != (int)transform)
        {
            _tAnimType = transform;
            if (mode)
            {
                HudAnim.play(_transformAnim, (int)TransformAnim.AltMode);
                setBarSprite(_effGauge);
                return;
            }

            // Normal has no clip played for it here; stopping the transform animator is how the
            // bar leaves the other mode.
            _transformAnim.OrNull()?.stopAnimation();
        }

        // This runs even when the transform has not changed, because filling up or dropping below
        // 100 must swap the sprite too.
        setBarSprite(frame == GaugeFrameAnim.Max || mode ? _effGauge : _defaultGauge);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _subId = initSubId(_modeChangeAbilityEffectSubId);
    }

    private void setBarSprite(Sprite? sprite)
    {
        if (_gaugeImage.OrNull() is { } image)
            image.Sprite = sprite;
    }
}
