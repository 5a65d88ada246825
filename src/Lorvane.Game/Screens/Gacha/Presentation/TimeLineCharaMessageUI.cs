namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The board of a pilot's first words as it comes on: the line sweeps across with a burst of sparks, grander the higher the rarity,
/// and the board is over when its clip has played.
/// </summary>
public sealed class TimeLineCharaMessageUI : StatefulAnimUIBase<TimeLineCharaMessageUI.State>
{
    /// <summary>The board's clip for each rarity: the grandest clip comes first.</summary>
    public static readonly IReadOnlyDictionary<uint, int> RARITY_ANIM_DICT = new Dictionary<uint, int> { [0] = 2, [1] = 1, [2] = 0 };

    private FwUIParticle? _particle;

    public TimeLineCharaMessageUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
    }

    /// <summary>The line, and any echo of it that the board draws.</summary>
    [Stored] public FwTextUIBase?[] _messageTexts { get; set; } = [];

    /// <summary>The sparks of the board, by rarity.</summary>
    [Stored] public FwUIParticle?[] _particls { get; set; } = [];

    [Stored] public Transform? _particlePos { get; set; }

    public FwUIParticle? particle => _particle.OrNull();

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(State.In);
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Out, stateOut);
        _stateCtrl.registerIdle(State.End);
    }

    // A part of a panel that was hidden wakes when the panel first shows, which may be after its start.
    protected override bool startsHidden => isState(State.End);

    public void startIn(uint rarity, string text)
    {
        _stateCtrl.show(State.Stay);
        foreach (var message in _messageTexts)
            message.OrNull()?.setText(text);
        playAnimation(RARITY_ANIM_DICT.GetValueOrDefault(Math.Min(rarity, 2u)));
        if (_particle.IsAlive())
            _particle.SceneObject.DestroyNow();
        var template = rarity < _particls.Length ? _particls[rarity] : _particls.LastOrDefault();
        _particle = FwUIManager.Instance?.instantiate<FwUIParticle>(template.OrNull()?.SceneObject, _particlePos ?? Transform);
    }

    private void stateStay()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                if (_particle.OrNull() is { } waiting && !waiting.isScriptReady())
                    return;
                _particle.OrNull()?.playParticle();
                _stateCtrl.nextStep();
                break;
            case 1:
                // The sparks hide themselves when they have died down; the board keeps them on show for as long as it plays.
                if (_particle.OrNull() is { } sparks && sparks.isParticleEnd())
                    sparks.SceneObject.SetActive(true);
                if (isPlayingAnimation())
                    return;
                _particle.OrNull()?.stopParticle(true);
                _stateCtrl.nextStep();
                break;
            default:
                _stateCtrl.changeState(State.Out);
                break;
        }
    }

    private void stateOut() => _stateCtrl.hide();
}
