/*
 * Queues ability notices and shows them one at a time. addState filters a notice and wakes the
 * update; processUpdate then moves through In, Wait and Out, taking a step only when no clip is
 * playing, and showNext fills the banner from the queue. When the queue is empty, showNext hides
 * the banner and stops the update until addState is called again.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// An ally panel's ability banner: the face of the ship whose ability fired, the ability's name and icon, one after another.
/// </summary>
public sealed class InGameUISkillLog : FwUIBase
{
    public const float WAIT_TIME = 1.0f;

    private readonly Queue<InGameStatus.State> _stateQueue = new();
    /// <summary>
    /// The effect ids queued since the set was last cleared; check uses it to refuse repeats within
    /// one frame.
    /// </summary>
    private readonly HashSet<uint> _nowFrameSets = [];
    private AnimState _animState = AnimState.None;
    private float _waitTime;
    private FwPlayableAnimator? _playableAnimator;
    private int _checkFrameCount = -1;

    public enum AnimId
    {
        In = 0,
        Out = 1,
        PadIn = 2,
        PadOut = 3,
    }

    public enum AnimState
    {
        None = 0,
        In = 1,
        Wait = 2,
        Out = 3,
    }

    /// <summary>The banner belongs to the pad layout, which slides its banner from the other side.</summary>
    [Stored]
    public bool _isPad { get; set; }

    [Stored]
    public InGameUIIcon? _faceIcon { get; set; }

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public SceneObject? _skillIconTop { get; set; }

    [Stored]
    public InGameUIIcon? _skillIcon { get; set; }

    public AnimState CurrentState => _animState;

    public void addState(InGameStatus.State state, bool multiCheck)
    {
        // An option value of 0 turns the banner off, and nothing is queued for later.
        if (Option.getValue(Option.Type.BattleAbilityBanner) == 0 || !check(state, multiCheck))
            return;

        // Must be tested before the enqueue. With notices already waiting, the update is running
        // and needs no second start.
        if (_stateQueue.Count == 0)
            setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _stateQueue.Enqueue(state);
        _nowFrameSets.Add(state._effectId);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        attachMessage2Listener();
        // A notice added before initialization keeps the object active, so that it can still be
        // shown.
        if (_stateQueue.Count == 0)
            setGameObjectActive(false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (HudAnim.isPlaying(animator()))
            return;

        switch (_animState)
        {
            case AnimState.None:
            // A finished Out clip leads straight to the next notice, without passing through None.
            case AnimState.Out:
                showNext();
                break;
            case AnimState.In:
                // The wait starts after the In clip has ended, so the banner rests in full view
                // for WAIT_TIME.
                _waitTime = WAIT_TIME;
                _animState = AnimState.Wait;
                break;
            case AnimState.Wait:
                _waitTime -= FwGameTime.getDeltaTime();
                if (_waitTime > 0)
                    break;

                HudAnim.play(animator(), (int)(_isPad ? AnimId.PadOut : AnimId.Out));
                _animState = AnimState.Out;
                break;
        }
    }

    private bool check(InGameStatus.State state, bool multiCheck)
    {
        // Effect id 0, an unknown effect and one not marked for notification are refused alike.
        if (state._effectId == 0 || InGameStatusExtension.getRecord(state._effectId) is not { is_notification: true } record)
            return false;

        if (multiCheck)
        {
            int frame = Clock.FrameCount;
            // The first checked call in a new frame empties the set. If effect 7 is then added
            // twice in that frame, the first is queued and the second refused; in the next frame
            // it is accepted again.
            if (frame != _checkFrameCount)
            {
                _checkFrameCount = frame;
                _nowFrameSets.Clear();
            }
            else if (_nowFrameSets.Contains(state._effectId))
            {
                return false;
            }
        }

        // A setting of 2 shows nothing and 1 shows only effects with an icon; any other value lets
        // the notice through.
        return InGameConfig.EFFECT_ABILITY_LOG switch
        {
            2 => false,
            1 => record.icon_id >= 0,
            _ => true,
        };
    }

    private void showNext()
    {
        if (!_stateQueue.TryDequeue(out var state))
        {
            setGameObjectActive(false);
            setUpdateFlag(FwScriptDef.UpdateType.Update, false);
            _animState = AnimState.None;
            return;
        }

        var record = InGameStatusExtension.getRecord(state._effectId);
        // Without an owner ship the face is hidden, so the face from the previous notice does not
        // remain.
        if (HudBattle.findOwnerShip(state._register) is { } ship)
        {
            _faceIcon.OrNull()?.setGameObjectActive(true);
            _faceIcon.OrNull()?.setIcon(ResourceType.CharaIcon, (uint)ship.EquipData.chara.id);
        }
        else
        {
            _faceIcon.OrNull()?.setGameObjectActive(false);
        }

        _nameText.OrNull()?.setText(HudBattle.abilityName(record?.name_txt_id ?? 0));
        // A missing record counts as having no icon, and the icon's parent object is hidden.
        int iconId = record?.icon_id ?? -1;
        _skillIconTop.OrNull()?.SetActive(iconId >= 0);
        if (iconId >= 0)
            _skillIcon.OrNull()?.setIcon(ResourceType.AbilityIcon, (uint)iconId);

        setGameObjectActive(true);
        HudAnim.play(animator(), (int)(_isPad ? AnimId.PadIn : AnimId.In));
        // In holds while the clip plays; processUpdate goes on to Wait when it ends.
        _animState = AnimState.In;
    }

    /// <summary>
    /// Looked up on first use and then kept; a null result is looked up again at the next call.
    /// </summary>
    private FwPlayableAnimator? animator() => _playableAnimator ??= GetComponent<FwPlayableAnimator>();
}
