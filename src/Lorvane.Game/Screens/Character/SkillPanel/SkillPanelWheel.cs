namespace Lorvane.Game.Screens;

/// <summary>Hands the mouse wheel over the skill panel to the screen, which zooms the panel by it.</summary>
public sealed class SkillPanelWheel : Component, IScrollHandler
{
    public Action<float>? onWheel { get; set; }

    public void OnScroll(PointerEventData eventData) => onWheel?.Invoke(eventData.ScrollDelta.Y);
}
