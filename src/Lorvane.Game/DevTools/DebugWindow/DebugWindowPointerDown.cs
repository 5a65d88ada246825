namespace Lorvane.Game.DevTools;

/// <summary>On each control of a debug window: a press on the control selects it and gives the window the focus.</summary>
public sealed class DebugWindowPointerDown : Component, IPointerDownHandler
{
    private DebugWindow? _debugWindow;
    private Selectable? _selectable;

    public DebugWindow? debugWindow => _debugWindow.OrNull() ?? (_debugWindow = GetComponentInParents<DebugWindow>());

    public Selectable? selectable => _selectable.OrNull() ?? (_selectable = GetComponent<Selectable>());

    public void OnPointerDown(PointerEventData eventData)
    {
        debugWindow?.setSelectObject(selectable);
        debugWindow?.setFocus(true);
    }
}
