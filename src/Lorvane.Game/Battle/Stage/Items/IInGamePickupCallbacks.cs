namespace Lorvane.Game.Battle;

/// <summary>A vehicle that takes the effect of an item it picked up.</summary>
public interface IInGameGetItemCallback
{
    void getItemCallback(InGameDropId dropId);
}

/// <summary>A vehicle that collects a battle cube it picked up.</summary>
public interface IInGameGetBattleCubeCallback
{
    void getBattleCubeCallback(InGameDropId battleCubeId);
}
