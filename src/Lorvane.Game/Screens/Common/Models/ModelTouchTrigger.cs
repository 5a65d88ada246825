namespace Lorvane.Game.Screens;

/// <summary>
/// The click entry on a model's touch collider. A set is filmed into a picture, so the pointer never reaches the model itself:
/// the picture's <see cref="UIStageTouchRelay"/> finds the collider under the pointer and clicks it here.
/// </summary>
public sealed class ModelTouchTrigger : Component
{
    public event Action? clicked;

    public void click() => clicked?.Invoke();
}
