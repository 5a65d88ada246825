using AttackKind = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using CoolTime = Lorvane.Game.Battle.InGameStatus.AttackTypeIndex;
using SkillButton = Lorvane.Game.Battle.InGameStrikeShip.SkillUpdateType;

namespace Lorvane.Game.Battle;

// What the HUD shows of the player's own ship and of the other members' ships, on each drawn frame.
public sealed partial class InGameUIManager
{
    /// <summary>The ability gauge joins the ship only once the fight runs, so its first picture is of the battle and not of the load.</summary>
    private const float AbilityGaugeJoinSeconds = 0.1f;

    private readonly List<InGameStatus.ActiveEffectData> _abilityEffects = [];

    /// <summary>Whether the goal line tells the player that their own ship is down.</summary>
    private bool _isOwnDownTold;

    /// <summary>What the goal line says of the downed ship, and the seconds it counts; written again only when they change.</summary>
    private (AllyPanelState.Kind Kind, int Seconds) _ownDownShown;

    private void updateOwnShip(InGameUIController hud, InGameStrikeShip ship, InGameProgress progress)
    {
        var now = InGameTime.Now;
        tellOwnDown(hud, ship, progress);
        hud.setDamageUp(ship.getBaseBuffPower());
        updateSkillIcons(hud, ship, now);
        if (!isFightDecided(progress))
        {
            updateCoolTimes(hud, ship);
            updateSeparationButton(hud, ship);
        }

        hud.setPlayerHp(ship.getMaxHp(), ship.getHp(), ship.StartDockingPos);
        var fighting = progress.CurrentState >= InGameProgress.State.Stay && progress.ElapsedTime >= AbilityGaugeJoinSeconds;
        hud.setAbilityGaugeShip(fighting ? ship : null);
        ship.Status.getActiveEffects(now, _abilityEffects, InGameStatus.GetActiveEffectsType.UIParticle);
        hud.setUIParticle(_abilityEffects.Count > 0 && _abilityEffects[^1].effectEffect is { } particle
            ? particle.effect_effect_id
            : InGameUIParticle.None);
    }

    /// <summary>
    /// A member of a room whose ship is shot down cannot take another, and read only an empty HP bar: the goal line, which only the
    /// first flight uses otherwise, says that the ship is down and how it comes back, until it does or the fight is decided. Once
    /// docked it counts the seconds down as the ship's panel does: still telling the player to fly back and dock, it read as if
    /// the docking had failed.
    /// </summary>
    private void tellOwnDown(InGameUIController hud, InGameStrikeShip ship, InGameProgress progress)
    {
        var isDown = !InGameStrikeShip.IsSolo && ship.isDead() && !isFightDecided(progress);
        if (isDown)
            tellOwnDownWords(hud, ship);
        if (isDown == _isOwnDownTold)
            return;
        _isOwnDownTold = isDown;
        if (isDown)
            hud.playInTartgetText(ownDownWords);
        else
            hud.playOutTartgetText();
    }

    private void tellOwnDownWords(InGameUIController hud, InGameStrikeShip ship)
    {
        var rate = ship.getBaseRevivalTimeRate();
        var kind = AllyPanelState.of(isSolo: false, isDead: true, rate, isMemberLost: false);
        var seconds = kind == AllyPanelState.Kind.Reviving ? AllyPanelState.secondsLeft(rate, InGameConfig.DOCKING_REVIVAL_TIME) : 0;
        if ((kind, seconds) == _ownDownShown && _isOwnDownTold)
            return;
        _ownDownShown = (kind, seconds);
        ownDownWords = kind == AllyPanelState.Kind.Reviving
            ? AllyPanelState.words(kind, seconds)
            : FwUISSManager.MessageManager?.getMessage(MessageLabels.ingame.battle.MSG_OWN_SHIP_DOWN) ?? "";
        if (_isOwnDownTold)
            hud.setTargetText(ownDownWords);
    }

    /// <summary>Whether the player reads that their own ship is down.</summary>
    public bool isOwnDownTold => _isOwnDownTold;

    /// <summary>What the goal line last said of the player's own ship down.</summary>
    public string ownDownWords { get; private set; } = "";

    /// <summary>
    /// Once the fight is won or lost no skill or dash can be used any more, so their counts stop where the fight left them rather
    /// than run on to a charge that cannot be spent. A continue brings the fight back, and the counts with it.
    /// </summary>
    private static bool isFightDecided(InGameProgress progress) => progress.CurrentState > InGameProgress.State.Stay;

    private static void updateSkillIcons(InGameUIController hud, InGameStrikeShip ship, InGameTime now)
    {
        var equip = ship.EquipData;
        var changed = ship.Status.getCharaSkillIconId(now);
        var superCharged = changed != InGameStatus.NO_CHARA_SKILL_ICON;
        if ((superCharged ? changed : abilityIconId(equip.charaSkill)) is { } charaIcon)
            hud.setSkillCharaIcon(ResourceType.AbilityIcon, charaIcon);
        hud.setSkillCharaIconSuperChage(superCharged);
        if (ship.Status.getCharaSkillIconEffect(now, out var color1, out var color2))
            hud.enableSkillCharaIconEffect(color1, color2);
        else
            hud.disableSkillCharaIconEffect();

        if (abilityIconId(equip.shipSkill) is { } shipIcon)
            hud.setSkillShipIcon(ResourceType.AbilityIcon, shipIcon);
        if (abilityIconId(equip.friendSkill) is { } friendIcon)
            hud.setSkillFriendIcon(ResourceType.AbilityIcon, friendIcon);
        hud.setSkillStrikeIcon(ResourceType.CharaIcon, (uint)equip.chara.id);
    }

    /// <summary>The icon of an equipped ability; an ability the tables do not know keeps the button bare.</summary>
    private static uint? abilityIconId(MultiplayEquipData.Ability ability) =>
        DataTableAbility._Data?.getRecordFromIndexKey((uint)ability.id, true) is { } record ? record.icon_id : null;

    private static void updateCoolTimes(InGameUIController hud, InGameStrikeShip ship)
    {
        var status = ship.Status;
        hud.setSkillCharaTime(status.getCTNow(CoolTime.CharaSkill), ship.isSkillIconForceOff(AttackKind.CharaSkill));
        hud.setSkillShipTime(status.getCTNow(CoolTime.ShipSkill), ship.isSkillIconForceOff(AttackKind.ShipSkill));
        hud.setSkillStrikeTime(status.getCTNow(CoolTime.StrikeSkill), ship.isSkillIconForceOff(AttackKind.StrikeSkill));
        hud.setSkillFriendTime(status.getCTNow(CoolTime.FriendSkill), ship.isSkillIconForceOff(AttackKind.FriendSkill));
    }

    private static void updateSeparationButton(InGameUIController hud, InGameStrikeShip ship)
    {
        var docked = ship.isDocking();
        hud.setSeparationButtonTime(ship.getDashCoolTime(), ship.getDashCoolMax(), docked);
        hud.setSeparationButtonDisable(!ship.isDashButtonEnable());
        hud.setCharaSkillButtonDisable(!ship.isSkillButtonEnable(SkillButton.Chara));
        hud.setStrikeSkillButtonDisable(!ship.isSkillButtonEnable(SkillButton.Strike));
        // The ship's and the friend's skills fire by themselves, but not from a downed ship: their buttons grey with the rest.
        hud.setShipSkillButtonDisable(ship.isDead());
        hud.setFriendSkillButtonDisable(ship.isDead());
        hud.setSeparationButtonType(docked ? InGameUISeparationButton.Type.Separation : InGameUISeparationButton.Type.Dash);
    }

    /// <summary>In a room of several: every other member's name, and each member's revival gauge, over their ships.</summary>
    private void updateMembers(InGameManager battle)
    {
        var room = FwMultiplayManager.CurrentRoom;
        if (battle.ReplicatorManager?.Players is not { } players || room is null)
        {
            _uiController?.finishPlacingNames();
            return;
        }

        foreach (var (memberId, player) in players)
        {
            if (player == null || room.getMember(memberId) is not { } member)
                continue;
            if (!member.IsSelf)
                _uiController!.setPlayerName(memberId, member.NickName);
            if (player.ControlStrikeShip is not { } ship)
                continue;
            var (state, rate) = InGameUITRespawnGauge.fromRevivalRate(ship.getBaseRevivalTimeRate());
            _uiController!.setPlayerRespawnGauge(memberId, state, rate);
            var at = ship.getPosition();
            _uiController.setPlayerNamePos(memberId, at.X, at.Y, at.Z);
        }

        _uiController?.finishPlacingNames();
    }
}
