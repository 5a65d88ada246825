namespace Lorvane.Game.Battle;

/// <summary>
/// The two bars of an HP gauge and the HP they aim at: a blue bar for the HP and a white trail behind it for the HP before the latest
/// hits, each sliding after its own delay. The player's bar and the gauges over units differ only in when a bar jumps and in how
/// exactly a bar counts as settled.
/// </summary>
internal sealed class HpGaugeBars(bool approximateSettle)
{
    public const float BlueDelay = 0.1f;
    public const float WhiteDelay = 0.5f;
    public const float BlueSpeed = 0.5f;
    public const float WhiteSpeed = 0.1f;

    // Each bar draws one fraction and chases another, which it takes from its queue of delayed hits.
    private readonly Queue<(float Due, float Rate)> _blueQueue = new();
    private readonly Queue<(float Due, float Rate)> _whiteQueue = new();
    private float _blueView = 1f;
    private float _whiteView = 1f;
    private float _blue = 1f;
    private float _white = 1f;
    private AnimationClip? _blueClip;
    private AnimationClip? _whiteClip;
    private int _maxHp;
    private int _targetHp;

    public float BlueRate => _blueView;

    public float WhiteRate => _whiteView;

    public int MaxHp => _maxHp;

    public int TargetHp => _targetHp;

    /// <summary>Clip 0 draws the blue bar and clip 1 the white trail, full at their start and empty at their end.</summary>
    public void bind(FwPlayableAnimator? animator)
    {
        _blueClip = animator?.getAnimationClip(0);
        _whiteClip = animator?.getAnimationClip(1);
    }

    /// <summary>Takes the HP as it stands, with nothing queued.</summary>
    public void settleOn(int maxHp, int hp)
    {
        (_maxHp, _targetHp) = (maxHp, hp);
        _blueQueue.Clear();
        _whiteQueue.Clear();
    }

    /// <summary>
    /// Aims the bars at a new HP: each bar moves after its delay. Answers whether the HP fell at an unchanged maximum, which the gauge
    /// shows with its damage animation; a maximum under two gives the bars nothing to aim at.
    /// </summary>
    public bool aim(int maxHp, int hp, float now)
    {
        var hurt = false;
        if (maxHp != _maxHp)
            _maxHp = maxHp;
        else if (hp < _targetHp)
            hurt = true;

        _targetHp = hp;
        if (maxHp >= 2)
        {
            HpBar.enqueue(_blueQueue, now, BlueDelay, hp / (float)maxHp);
            HpBar.enqueue(_whiteQueue, now, WhiteDelay, hp / (float)maxHp);
        }

        return hurt;
    }

    /// <summary>
    /// Aims the blue bar at the HP of a unit that comes back from none, sliding from this frame on: the delay lets a hit land before
    /// the bar answers, and an empty bar waiting under rising numbers reads as a ship still down. The trail follows as after a hit.
    /// </summary>
    public void rise(int maxHp, int hp, float now)
    {
        (_maxHp, _targetHp) = (maxHp, hp);
        _blueQueue.Clear();
        _blue = hp / (float)maxHp;
        HpBar.enqueue(_whiteQueue, now, WhiteDelay, _blue);
    }

    /// <summary>Both bars at the fraction at once, with nothing queued.</summary>
    public void jump(float rate)
    {
        HpBar.jump(ref _blueView, ref _blue, _blueQueue, rate);
        HpBar.jump(ref _whiteView, ref _white, _whiteQueue, rate);
    }

    /// <summary>The trail at once where the blue bar stands.</summary>
    public void trailToBlue() => HpBar.jump(ref _whiteView, ref _white, _whiteQueue, _blueView);

    /// <summary>Moves each bar one frame on, drawing the bar that moved.</summary>
    public void step(float now, SceneObject? target)
    {
        if (HpBar.step(ref _blueView, ref _blue, _blueQueue, now, BlueSpeed, approximateSettle))
            HudAnim.sample(_blueClip, target, 1f - _blueView);
        if (HpBar.step(ref _whiteView, ref _white, _whiteQueue, now, WhiteSpeed, approximateSettle))
            HudAnim.sample(_whiteClip, target, 1f - _whiteView);
    }

    public void draw(SceneObject? target)
    {
        HudAnim.sample(_blueClip, target, 1f - _blueView);
        HudAnim.sample(_whiteClip, target, 1f - _whiteView);
    }
}
