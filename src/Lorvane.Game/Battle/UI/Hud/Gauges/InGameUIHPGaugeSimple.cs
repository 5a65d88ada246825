namespace Lorvane.Game.Battle;

/// <summary>An ally panel's small HP bar, drawn at once without a trail; its clip runs from empty to full.</summary>
public sealed class InGameUIHPGaugeSimple : FwUIBase
{
    private AnimationClip? _blueGaugeAnim;
    private int _maxHp = -1;
    private int _targetHp = -1;

    [Stored]
    public FwPlayableAnimator? _gaugeAnimator { get; set; }

    /// <summary>The share of the bar that is filled, 0 to 1; 1 before any HP has been shown.</summary>
    public float ShownRate => _maxHp < 0 ? 1f : _maxHp > 0 ? _targetHp / (float)_maxHp : 0f;

    public void setHp(int maxHp, int hp)
    {
        hp = Math.Clamp(hp, 0, Math.Max(maxHp, 0));
        if (hp == _targetHp && maxHp == _maxHp)
            return;

        (_maxHp, _targetHp) = (maxHp, hp);
        _blueGaugeAnim ??= _gaugeAnimator.OrNull()?.getAnimationClip(0);
        HudAnim.sample(_blueGaugeAnim, _gaugeAnimator.OrNull()?.SceneObject, maxHp > 0 ? hp / (float)maxHp : 0f);
    }
}
