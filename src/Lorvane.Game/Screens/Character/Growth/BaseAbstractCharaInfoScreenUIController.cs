namespace Lorvane.Game.Screens;

/// <summary>The controller of a unit's tab screen; a tab binds its own buttons when it wakes.</summary>
public abstract class BaseAbstractCharaInfoScreenUIController : ScreenUIControllerBase
{
    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
    }

    protected virtual void subAwake() { }
}
