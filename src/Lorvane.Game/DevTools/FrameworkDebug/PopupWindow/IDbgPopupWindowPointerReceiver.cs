namespace Lorvane.Game.DevTools;

/// <summary>What a debug popup window does with the gestures its pointer handler makes of the raw pointer events.</summary>
public interface IDbgPopupWindowPointerReceiver
{
    void OnClick(Vector2 pos);

    void OnDoubleClick(Vector2 pos);

    void OnRightClick(Vector2 pos);

    void OnDragBegin(Vector2 pos);

    void OnDraging(Vector2 delta);

    void OnDragEnd();
}
