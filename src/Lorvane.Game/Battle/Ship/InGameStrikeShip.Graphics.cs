using CharaAnim = Lorvane.Game.Battle.InGameCharacterModel.Anim;
using CharaViewMode = Lorvane.Game.Battle.InGameCharacterModel.ViewMode;
using ViewMode = Lorvane.Game.Battle.InGameGraphicsStrikeShip.ViewMode;

namespace Lorvane.Game.Battle;

// The ship's view: its model and pilot, their view modes, the dash trail and the skill cut-in. All of it is optional, so a
// battle without pictures runs the same.
public sealed partial class InGameStrikeShip
{
    private const float DeathBlastScale = 2f;

    private InGameGraphicsObjectId _graphicsId = InGameGraphicsObjectId.Invalid;
    private InGameGraphicsStrikeShip? _grapStrikeShip;
    private InGameGraphicsObjectId _dashMoveEffectGraphicsId = InGameGraphicsObjectId.Invalid;

    private static InGameGraphicsManager? GraphicsManager => InGameGraphicsManager.Instance;

    private void createGraphics(DataRecordStrikeship? ship)
    {
        if (GraphicsManager is not { } graphics)
            return;
        _graphicsId = graphics.createStrikeShip(this, ship?.res_id ?? 0, _charaResId, IsMaster);
        _grapStrikeShip = graphics.getObject<InGameGraphicsStrikeShip>(_graphicsId);
    }

    private void releaseGraphics()
    {
        GraphicsManager?.releaseObject(_graphicsId);
        GraphicsManager?.releaseObject(_dashMoveEffectGraphicsId);
        (_graphicsId, _dashMoveEffectGraphicsId, _grapStrikeShip) = (InGameGraphicsObjectId.Invalid, InGameGraphicsObjectId.Invalid, null);
    }

    public void playDamageAnim() => _grapStrikeShip?.playCharaAnim(CharaAnim.Damage);

    public void startRedFlushing() => _grapStrikeShip?.startRedFlushing();

    private void playCharaAnim(CharaAnim anim) => _grapStrikeShip?.playCharaAnim(anim);

    private void changeViewMode(ViewMode mode) => _grapStrikeShip?.changeViewMode(mode);

    /// <summary>A ghost keeps flying and colliding with the stage; a solo wreck does not.</summary>
    private bool isGhostView => _grapStrikeShip?.IsGhostMode ?? (_deadMode && !IsSolo);

    private void playDeathBlast() =>
        GraphicsManager?.createParticleOneShot(_position, Quaternion.Identity, DeathBlastScale, (uint)DataRecordParticle.Particle.BombExplosion0, null);

    // A hidden dash makes the pilot see-through; any other leaves a trail.
    private void showDashStart(bool hidden)
    {
        if (hidden)
        {
            _grapStrikeShip?.changeCharaViewMode(CharaViewMode.Lucent);
            return;
        }

        if (GraphicsManager is { } graphics && !_dashMoveEffectGraphicsId.IsValid)
            _dashMoveEffectGraphicsId = graphics.createFollowParticle(this, (uint)DataRecordParticle.Particle.ShipDash0, 1f, false);
    }

    private void updateDashLook()
    {
        if (isDashMoving())
            return;
        if (_dashMoveEffectGraphicsId.IsValid)
        {
            GraphicsManager?.releaseObject(_dashMoveEffectGraphicsId);
            _dashMoveEffectGraphicsId = InGameGraphicsObjectId.Invalid;
        }

        if (_grapStrikeShip?.getCharaViewMode() == CharaViewMode.Lucent)
            _grapStrikeShip.changeCharaViewMode(CharaViewMode.Normal);
    }

    /// <summary>The pilot's animation of a skill slot, and for a strike skill the cut-in when the player wants it.</summary>
    private void showSkillUse(SkillSlot slot)
    {
        playCharaAnim(slot.SkillType == SkillType.Strike ? CharaAnim.SPAttack : CharaAnim.Attack);
        if (slot.SkillType == SkillType.Strike && _grapStrikeShip is { } view && Option.getValue(Option.Type.BattleCutIn) != 0)
            view.startSkillCutIn();
    }

    // The ship as its abilities read it.
    private InGameTime _dockingChangeTime = InGameTime.Min;

    InGameStatus? IInGameAbilityShip.Status => Status;

    public InGameDef.DockingPos StartPos => StartDockingPos;

    public bool IsDocked => isDocking();

    /// <summary>When the ship last docked or undocked on this member.</summary>
    public InGameTime DockingChangeTime => _dockingChangeTime;

    public int getBaseCubeCount() => StrikeBase?.getCubeCount() ?? 0;

    public int CharacterTeam => _characterTeam;

    private void onDockingStateChanged(InGameDef.DockingState state) => _dockingChangeTime = Now;
}
