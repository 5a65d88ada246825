namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    private InGameTime _dashTime;
    private InGameTime _dashInvincibleTime;
    private InGameTime _dashCoolTime;
    private InGameTime _dashInoperableTime;

    /// <summary>Seconds from the last dash start to the end of its cool time; the HUD scales its gauge by it.</summary>
    public float _dashCoolTimeMax { get; private set; } = 1f;

    public bool isDashMoving() => _dashTime > Now;

    public float getDashCoolTime() => _dashCoolTime <= Now ? 0f : _dashCoolTime.diffTime(Now);

    public float getDashCoolMax() => _dashCoolTimeMax;

    /// <summary>Docked, the HUD's dash button undocks; undocked, it dashes when stun, enchantment and the ship's skills allow.</summary>
    public bool isDashButtonEnable()
    {
        if (isDocking())
            return true;
        if (Status.isStun() || Status.isEnchant())
            return false;
        return SkillManager is not { } skills || !skills.existActiveSkill(ReplicatorId, -1) || skills.existEnableDashSkill(ReplicatorId);
    }

    /// <summary>Starts a dash on input. False when the input was there but the dash was refused, which ends the master frame.</summary>
    private bool updateDash()
    {
        if (!Input.isInputDash() || Status.isStun() || Status.isEnchant())
            return true;
        var now = Now;
        if (isDashMoving() || _dashCoolTime > now)
            return false;
        if (SkillManager is { } skills && skills.existActiveSkill(ReplicatorId, -1) && !skills.existEnableDashSkill(ReplicatorId))
            return false;

        var rate = Status.getStatusAddRate(now, DataRecordAbilityEffect.eStatusType.DashDistance);
        var hidden = Status.isEffect(now, InGameStatus.EffectType.HideDash);
        var duration = hidden ? InGameConfig.SHIP_HIDE_DASH_TIME : InGameConfig.SHIP_DASH_TIME;
        var invincibleFrames = hidden ? InGameConfig.SHIP_HIDE_DASH_INVINCIBLE_FRAME : InGameConfig.SHIP_DASH_INVINCIBLE_FRAME;

        _dashTime = now.addTime((1f + rate) * duration);
        _dashInvincibleTime = now.addTime(invincibleFrames * InGameConfig.FIXED_DELTA_TIME);
        _dashCoolTime = _dashTime.addTime(InGameConfig.SHIP_DASH_COOL_TIME);
        _dashCoolTimeMax = _dashCoolTime.diffTime(now);
        _dashInoperableTime = _dashTime.addTime(InGameConfig.SHIP_DASH_INOPERABLE_TIME);

        showDashStart(hidden);
        _ability.activateDash(now);
        return true;
    }
}
