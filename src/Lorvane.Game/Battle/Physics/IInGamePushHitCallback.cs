namespace Lorvane.Game.Battle;

/// <summary>
/// What a push sphere's owner hears about the colliders its sphere touches. The type is the collider's battle type, or
/// <see cref="InGameColliderType.__Count__"/> for a collider the battle never registered.
/// </summary>
public interface IInGamePushHitCallback
{
    void onTriggerEnter(Collider collider, InGameColliderType type);

    void onTriggerStay(Collider collider, InGameColliderType type);

    void onTriggerExit(Collider collider, InGameColliderType type);
}
