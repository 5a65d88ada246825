using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>A unit at full health that stands still at the origin, in view, for a gauge to hang over.</summary>
internal sealed class StillHpUnit : IInGameGraphicTransform_Hp
{
    public Vector3 getPosition() => Vector3.Zero;

    public bool isVisible() => true;

    public int getHp() => 100;

    public int getMaxHp() => 100;
}
