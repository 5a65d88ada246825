namespace Lorvane.Game.UI;

/// <summary>An indicator that loops a clip while shown, and hides a moment after its counter reaches 0.</summary>
public sealed class GeneralIndicatorFwAnim : BaseGeneralIndicator
{
    private readonly FwTimer _hideTimer = new(0);
    private bool _isVisible;
    private bool _isHidePending;

    public enum eAnim
    {
        Loop = 0,
    }

    [Stored]
    public float _hideStartWaitTimeSec { get; set; } = 0.2f;

    [Stored]
    public FwPlayableAnimator? m_animator { get; set; }

    [Stored]
    public Dictionary<eAnim, int> _animIndexDic { get; set; } = new() { [eAnim.Loop] = 0 };

    public bool isVisible => _isVisible;

    // A show cancels a hide that is still waiting, so that a count that drops to 0 and rises again keeps the indicator.
    public override void SetVisible(bool isVisible)
    {
        if (!isVisible)
        {
            _hideTimer.initTimer(_hideStartWaitTimeSec);
            _isHidePending = true;
            return;
        }

        _isHidePending = false;
        if (_isVisible)
            return;

        SceneObject.SetActive(true);
        _isVisible = true;
        if (m_animator.IsAlive() && _animIndexDic.TryGetValue(eAnim.Loop, out int clip))
            m_animator.play(clip, 0);
    }

    public override void UpdateProgressRate(float rate)
    {
    }

    public override void Reset()
    {
        base.Reset();
        SceneObject.SetActive(false);
        _isVisible = false;
        _isHidePending = false;
    }

    protected override void callbackLateUpdate()
    {
        if (!_isVisible || !_isHidePending || !_hideTimer.update())
            return;

        SceneObject.SetActive(false);
        _isVisible = false;
        _isHidePending = false;
    }
}
