using BattleTexts = Lorvane.Game.MessageLabels.ingame.battle;

namespace Lorvane.Game.Battle;

/// <summary>
/// An ally panel: the face of one ship of the team (a tap takes control of it), its HP, its effects, the member's name, a log
/// line of what befell the ship and its ability banners. Each layout has its own four panels; only the layout in use shows.
/// </summary>
public sealed class InGameUIPlayerSub : FwUIBase,
    IFwMessage2Listener<InGameMessage.Notification>,
    IFwMessage2Listener<InGameMessage.RegisterState>,
    IFwMessage2Listener<InGameMessage.GameStart>
{
    private const float DisconnectHideDelay = 1f;

    /// <summary>How long a panel whose ship has gone waits for the room's word of its member before it calls the member lost.</summary>
    private const float MemberWordWait = 3f;

    private static readonly Color DeadColor = new(0.5f, 0.5f, 0.5f, 1f);

    private static readonly ulong[] LogMessages =
    [
        BattleTexts.MSG_CUBE_GET, BattleTexts.MSG_DEAD, BattleTexts.MSG_REVIVAL, BattleTexts.MSG_RETIRE, BattleTexts.MSG_DISCONNECT,
    ];

    private bool _initialize;
    private bool _listening;
    private float _disconnectTime;
    private bool _isVPad;

    /// <summary>The ship's member has lost contact: the face stays dark while the seat waits for them.</summary>
    private bool _isDark;

    /// <summary>The member who flew the ship, kept for when the ship has gone; and until when the panel waits for word of them.</summary>
    private FwMultiplayMember? _member;
    private float _memberWordDue;

    [Stored]
    public InGameUIIcon? _charaImage { get; set; }

    [Stored]
    public InGameUIHPGaugeSimple? _gauge { get; set; }

    [Stored]
    public InGameUIAbilityIcons? _abilityIcons { get; set; }

    [Stored]
    public InGameUILog? _log { get; set; }

    [Stored]
    public InGameUISkillLog? _skillLog { get; set; }

    [Stored]
    public SceneObject? _nameTop { get; set; }

    /// <summary>Says in words that the ship is down or its member lost, in place of an empty HP bar and of effects it has none of.</summary>
    [Stored]
    public FwTextUIBase? _stateText { get; set; }

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    public FwMultiplayReplicatorId ShipId { get; private set; } = FwMultiplayReplicatorId.Invalid;

    public void initialize(FwMultiplayReplicatorId shipId, bool isVPad)
    {
        ShipId = shipId;
        _initialize = true;
        _isVPad = isVPad;
        _disconnectTime = 0;
        _isDark = false;
        _member = null;
        _memberWordDue = 0;
        if (getShip() is not { } ship)
        {
            setGameObjectActive(false);
            _abilityIcons.OrNull()?.setObject(null);
            return;
        }

        setGameObjectActive(true);
        _charaImage.OrNull()?.setCallback(() => FwMessage2Base.create<InGameMessage.InputCharaIcon>().send(ship.StartDockingPos));
        if (!InGameStrikeShip.IsSolo && masterName(ship) is { } name)
        {
            _nameTop.OrNull()?.SetActive(true);
            _nameText.OrNull()?.setPlainText(name);
        }

        _abilityIcons.OrNull()?.setObject(ship);
        if (!_listening)
        {
            _listening = true;
            attachMessage2Listener();
        }

        if (!matchesLayout())
            setGameObjectActive(false);
    }

    public InGameStrikeShip? getShip()
    {
        if (ShipId == FwMultiplayReplicatorId.Invalid)
            return null;

        if (HudBattle.findReplicator(ShipId) is InGameStrikeShip ship)
            return ship;

        ShipId = FwMultiplayReplicatorId.Invalid;
        return null;
    }

    public void update()
    {
        if (!_initialize)
            return;

        if (getShip() is { } ship)
        {
            // A member back in their seat lights their panel again.
            _member = masterMember(ship) ?? _member;
            if (_isDark && _member is { IsInactive: false })
                _isDark = false;
            _gauge.OrNull()?.setHp(ship.getMaxHp(), ship.getHp());
            _charaImage.OrNull()?.setColor(ship.isDead() || _isDark ? DeadColor : Color.White);
            var revivalRate = ship.getBaseRevivalTimeRate();
            showState(AllyPanelState.of(InGameStrikeShip.IsSolo, ship.isDead(), revivalRate, _isDark), revivalRate);
            _charaImage.OrNull()?.setIcon(ResourceType.CharaIcon, (uint)ship.EquipData.chara.id);
            setGameObjectActive(matchesLayout());
            return;
        }

        // The ship has left the fight with its member: until the panel goes, it says so, and shows no HP that nobody flies.
        showState(AllyPanelState.Kind.Flying, float.MaxValue);
        showGone();
        if (_disconnectTime == 0)
        {
            // The ship goes with its member, and the room's word of the member may come only after it: either way the panel says who
            // went, and how, once the room has told whether they left or were lost. A player who has lost the room sees every ship
            // go at once, their own among them: that is their own loss, which the battle's dialog tells, not a member's.
            if (!_isDark && !InGameStrikeShip.IsSolo && FwMultiplayManager.CurrentRoom is { IsJoined: true } && _member is not { IsSelf: true }
                && InGameManager.Instance?.ReplicatorManager?.Progress is { CurrentState: <= InGameProgress.State.Stay })
            {
                if (isAwaitingWordOfMember())
                    return;
                playLog(_member?.HasLeft == true ? InGameNotificationType.Retire : InGameNotificationType.Disconnect);
            }

            _abilityIcons.OrNull()?.setObject(null);
            _disconnectTime = Clock.UnscaledTime + DisconnectHideDelay;
            return;
        }

        // The panel of a ship that left stays until its last notice has been read.
        if (Clock.UnscaledTime >= _disconnectTime && !(_log.OrNull()?.isPlayLog() ?? false))
            setGameObjectActive(false);
    }

    public void playLog(InGameNotificationType type)
    {
        if (!matchesLayout() || (int)type < 0 || (int)type >= LogMessages.Length || isToldByOwnDownBanner(type))
            return;

        // A member who leaves or drops out is named, since the panel goes dark and then away while the others fly on.
        var gone = type is InGameNotificationType.Disconnect or InGameNotificationType.Retire;
        var pilot = _nameText.OrNull()?.getText();
        _log.OrNull()?.addLog(gone && !string.IsNullOrEmpty(pilot)
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture,
                HudBattle.message(type == InGameNotificationType.Retire ? BattleTexts.MSG_RETIRE_PILOT : BattleTexts.MSG_DISCONNECT_PILOT), pilot)
            : HudBattle.message(LogMessages[(int)type]));
        if (gone)
            _isDark = true;
    }

    /// <summary>
    /// The player's own ship shot down in a room is told by the banner over the field, which says how it comes back; the panel's
    /// notice beside it slid in under that banner and was cut by it.
    /// </summary>
    private bool isToldByOwnDownBanner(InGameNotificationType type) =>
        type == InGameNotificationType.Dead && !InGameStrikeShip.IsSolo && getShip() is { IsControl: true };

    /// <summary>Takes the panel's notice down, as when the room itself has gone and the battle's dialog tells how.</summary>
    public void clearLog() => _log.OrNull()?.clearLog();

    /// <summary>The state's words stand where the effects do, and only while there is something to say.</summary>
    private void showState(AllyPanelState.Kind state, float revivalRate)
    {
        // The words change only with the state or a whole second of the countdown, so a frame of a downed ship makes no new string.
        var seconds = state == AllyPanelState.Kind.Reviving ? AllyPanelState.secondsLeft(revivalRate, InGameConfig.DOCKING_REVIVAL_TIME) : 0;
        if (state == shownStateKind && seconds == _shownSeconds)
            return;
        (shownStateKind, _shownSeconds) = (state, seconds);
        if (_stateText.OrNull() is not { } text)
            return;
        var says = state != AllyPanelState.Kind.Flying;
        if (says)
            text.setPlainText(AllyPanelState.words(state, seconds));
        if (text.SceneObject.IsActive != says)
        {
            text.SceneObject.SetActive(says);
            _gauge.OrNull()?.SceneObject.SetActive(!says);
            _abilityIcons.OrNull()?.SceneObject.SetActive(!says);
        }
    }

    /// <summary>The state the panel last showed of its ship, and the seconds of a revival that its words count.</summary>
    public AllyPanelState.Kind shownStateKind { get; private set; }

    private int _shownSeconds;

    /// <summary>The words the panel shows of its ship's state; null while it flies.</summary>
    public string? shownState => _stateText.OrNull() is { SceneObject.IsActiveInTree: true } text ? text.getText() : null;

    /// <summary>The face goes grey and the HP bar empty: nothing of the panel says that the member still flies.</summary>
    private void showGone()
    {
        _gauge.OrNull()?.setHp(0, 0);
        _charaImage.OrNull()?.setColor(DeadColor);
    }

    /// <summary>Whether the panel shows its member gone from the fight: a grey face over an empty HP bar.</summary>
    public bool showsMemberGone => _charaImage.OrNull()?._image?.Color == DeadColor && _gauge.OrNull()?.ShownRate == 0f;

    /// <summary>The log line the panel shows now, if any.</summary>
    public string? shownLog => _log.OrNull() is { } log && log.isPlayLog() ? log.ShownText : null;

    public void receiveMessage(InGameMessage.Notification message)
    {
        if (message.Payload.ShipId == ShipId)
            playLog(message.Payload.Type);
    }

    public void receiveMessage(InGameMessage.RegisterState message)
    {
        if (message.Payload.UnitId == ShipId && message.Payload.IsFirst)
            _skillLog.OrNull()?.addState(message.Payload.State, multiCheck: true);
    }

    public void receiveMessage(InGameMessage.GameStart message)
    {
        if (getShip()?.Status is not { } status || _skillLog.OrNull() is not { } skillLog)
            return;

        foreach (var state in status.getBeforeState(message.Payload))
            skillLog.addState(state, multiCheck: false);
    }

    /// <summary>The ship has gone while its member still sits in the room, as it does when they leave: the panel waits a moment for the word.</summary>
    private bool isAwaitingWordOfMember()
    {
        if (_member is not { HasLeft: false, IsInactive: false } member || FwMultiplayManager.CurrentNetworkClient?.Room?.getMember(member.Id) != member)
            return false;
        if (_memberWordDue == 0)
            _memberWordDue = Clock.UnscaledTime + MemberWordWait;
        return Clock.UnscaledTime < _memberWordDue;
    }

    private bool matchesLayout() => (Option.getValue(Option.Type.BattleVirtualPad) == 1) == _isVPad;

    private static string? masterName(InGameStrikeShip ship) => masterMember(ship)?.NickName;

    private static FwMultiplayMember? masterMember(InGameStrikeShip ship)
    {
        var client = FwMultiplayManager.CurrentNetworkClient;
        var work = client?.ReplicatorClient.getReplicatorWork(ship.ReplicatorId);
        return work is not null ? client?.Room?.getMember(work.MasterMember) : null;
    }
}
