namespace Lorvane.Engine;

public static class ComponentExtensions
{
    /// <summary>Clones the component's whole object and returns the copy of the component.</summary>
    public static T Clone<T>(this T component, Transform? parent = null, bool keepWorldPose = false) where T : Component
    {
        int index = 0;
        while (component.SceneObject.Components[index] != component)
            index++;

        return (T)component.SceneObject.Clone(parent, keepWorldPose).Components[index];
    }
}
