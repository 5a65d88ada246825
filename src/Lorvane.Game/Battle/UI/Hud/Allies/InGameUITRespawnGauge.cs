namespace Lorvane.Game.Battle;

/// <summary>Over a member's ship, its revival countdown filling up, and a flash when the ship may come back.</summary>
public sealed class InGameUITRespawnGauge : FwUIBase
{
    private State _state = State.__Invalid__;

    public enum State
    {
        Off = 0,
        Gauge = 1,
        Effect = 2,
        __Invalid__ = 3,
    }

    public enum Anim
    {
        Default = 0,
        Effect = 1,
    }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    /// <summary>Runs from empty to full over its length.</summary>
    [Stored]
    public AnimationClip? _gaugeAnimation { get; set; }

    [Stored]
    public SceneObject? _gaugeAnimationObject { get; set; }

    [Stored]
    public float _offset3D { get; set; }

    [Stored]
    public float _offset2D { get; set; }

    public State CurrentState => _state;

    /// <summary>The ship's revival rate as its base reports it: the largest float for none, the most negative when the time has come.</summary>
    public static (State State, float Rate) fromRevivalRate(float rate) => rate switch
    {
        float.MaxValue => (State.Off, 0f),
        float.MinValue => (State.Effect, 1f),
        _ => (State.Gauge, rate),
    };

    public void setGauge(State state, float rate)
    {
        switch (state)
        {
            case State.Effect when _state != State.Effect:
                setGameObjectActive(true);
                setUpdateFlag(FwScriptDef.UpdateType.Update, true);
                HudAnim.sample(_gaugeAnimation, _gaugeAnimationObject, 1f);
                HudAnim.play(_animator, (int)Anim.Effect);
                _state = State.Effect;
                break;
            case State.Gauge when _state != State.Gauge:
                setGameObjectActive(true);
                HudAnim.play(_animator, (int)Anim.Default);
                _state = State.Gauge;
                HudAnim.sample(_gaugeAnimation, _gaugeAnimationObject, rate);
                break;
            case State.Gauge:
                HudAnim.sample(_gaugeAnimation, _gaugeAnimationObject, rate);
                break;
            case State.Off when _state is not (State.Effect or State.Off):
                setGameObjectActive(false);
                _state = State.Off;
                break;
        }
    }

    /// <summary>Where the heart stands on its layer, round the point it was placed at.</summary>
    public Rect Placed => getRectTransform() is { } rect ? new Rect(rect.AnchoredPosition - (rect.SizeDelta / 2f), rect.SizeDelta) : default;

    public void setWorldPosition(float x, float y, float z)
    {
        var point = HudCanvas.toCanvas(new Vector3(x, y + _offset3D, z)) + new Vector2(0f, _offset2D);
        setAnchoredPosition(getRectTransform() is { } rect ? HudCanvas.keepBesideHud(point, rect.SizeDelta) : point);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (HudAnim.isPlaying(_animator))
            return;

        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        setGameObjectActive(false);
    }
}
