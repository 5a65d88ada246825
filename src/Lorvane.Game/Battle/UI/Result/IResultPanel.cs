namespace Lorvane.Game.Battle;

/// <summary>A result panel with buttons of its own, which the picture button turns off while it works and a leave turns off for good.</summary>
public interface IResultPanel
{
    SceneObject SceneObject { get; }

    /// <summary>The panel's buttons and the picture button beside them.</summary>
    void setActiveButtons(bool active);
}
