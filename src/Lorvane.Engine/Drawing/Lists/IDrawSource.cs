namespace Lorvane.Engine;

/// <summary>Something that is drawn while it is in the <see cref="DrawScene"/>.</summary>
public interface IDrawSource
{
    /// <summary>Called once for each camera, and once more for the overlay. The source decides whether that view shows it.</summary>
    void Submit(DrawList list);
}
