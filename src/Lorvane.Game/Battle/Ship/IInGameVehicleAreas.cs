namespace Lorvane.Game.Battle;

/// <summary>The stage's areas as the vehicles and the area walls meet them; the area manager answers.</summary>
public interface IInGameVehicleAreas
{
    /// <summary>A vehicle entered an area; the area manager's master decides what follows.</summary>
    void hitArea(FwMultiplayReplicatorId id, Collider collider);

    /// <summary>The area has been entered and lets something of that priority appear; true for an id that names no area.</summary>
    bool canSpawn(int areaId, int priority);
}
