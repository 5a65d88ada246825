using Lorvane.Game.Presentation;

namespace Lorvane.Game.Battle;

/// <summary>A row of icons lit by thresholds, looping together on a shared clock, that fire off one by one when spent.</summary>
public sealed class InGameUIAbilityGaugeBarSC0071 : InGameUIAbilityGaugeBase
{
    public const int MAX_VALUE = 100;
    public const float WAIT_TIME = 0.05f;

    private const float CrossFadeTime = 0.2f;

    private int _rate;
    private float _exeWait;
    private bool _execution;
    private ulong _loopAnimTimeUs = LoopPhase.DefaultLoopUs;

    public enum IconAnim
    {
        Shot = 0,
        OffStay = 1,
        On = 2,
        OnStay = 3,
    }

    public sealed class Icon
    {
        public int _rate { get; set; }

        public FwPlayableAnimator? _iconAnim { get; set; }
    }

    [Stored]
    public Icon[] _icons { get; set; } = [];

    public bool IsShot => _execution;

    public float phase() => LoopPhase.at(engineTime(), _loopAnimTimeUs);

    public override void setRate(int value)
    {
        if (!_execution)
        {
            if (value < _rate)
            {
                startShot();
            }
            else
            {
                foreach (var icon in _icons)
                {
                    if (value < icon._rate)
                    {
                        if (_rate >= icon._rate)
                            HudAnim.play(icon._iconAnim, (int)IconAnim.OffStay);
                    }
                    else if (HudAnim.current(icon._iconAnim) is not ((int)IconAnim.On or (int)IconAnim.OnStay))
                    {
                        HudAnim.play(icon._iconAnim, (int)IconAnim.On);
                    }
                }
            }
        }

        _rate = value;
    }

    public override void hidden()
    {
        _execution = false;
        reset();
    }

    public override void reset()
    {
        float p = phase();
        foreach (var icon in _icons)
            HudAnim.play(icon._iconAnim, (int)(_rate >= icon._rate ? IconAnim.OnStay : IconAnim.OffStay), _rate >= icon._rate ? p : 0f);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _loopAnimTimeUs = _icons.Length > 0 && _icons[0]._iconAnim.OrNull() is { } first
            ? LoopPhase.lengthUs(first.getAnimLength((int)IconAnim.OnStay))
            : 0;
        reset();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_execution)
        {
            stepShot();
            return;
        }

        float p = phase();
        foreach (var icon in _icons)
        {
            if (HudAnim.hasFinished(icon._iconAnim, (int)IconAnim.On))
                HudAnim.crossFade(icon._iconAnim, (int)IconAnim.OnStay, CrossFadeTime, p);
        }
    }

    // With the value before the drop still stored.
    private void startShot()
    {
        if (_rate >= MAX_VALUE)
        {
            _execution = true;
            _exeWait = 0;
            return;
        }

        for (int i = _icons.Length - 1; i >= 0; i--)
        {
            if (_icons[i]._rate >= _rate)
                continue;

            HudAnim.play(_icons[i]._iconAnim, (int)IconAnim.Shot);
            _execution = true;
            _exeWait = engineTime() + WAIT_TIME;
            return;
        }

        if (_icons.Length > 0)
            HudAnim.play(_icons[0]._iconAnim, (int)IconAnim.OffStay);
    }

    private void stepShot()
    {
        if (engineTime() < _exeWait)
            return;

        for (int i = _icons.Length - 1; i >= 0; i--)
        {
            var icon = _icons[i];
            if (icon._rate <= _rate || HudAnim.current(icon._iconAnim) is not ((int)IconAnim.On or (int)IconAnim.OnStay))
                continue;

            HudAnim.play(icon._iconAnim, (int)IconAnim.Shot);
            _exeWait = engineTime() + WAIT_TIME;
            return;
        }

        _execution = false;
        reset();
    }
}
