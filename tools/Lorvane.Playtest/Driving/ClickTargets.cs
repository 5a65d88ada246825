namespace Lorvane.Playtest;

/// <summary>Something a click can reach: where it shows, in reference units, and what owns it.</summary>
public sealed record ClickTarget(Vector2 Point, object Owner, string Description);

/// <summary>Finds on the screen what a player would click, and what a click at a point would really reach.</summary>
public interface IClickFinder
{
    /// <summary>The thing showing the label or named so, in front first; null when it knows none.</summary>
    ClickTarget? Find(string label);

    /// <summary>What would take a click at the point, or null.</summary>
    ClickTarget? HitAt(Vector2 point);
}

/// <summary>The finders of each kind of clickable thing. The first that knows an answer gives it.</summary>
public static class ClickTargets
{
    public static readonly List<IClickFinder> Finders = [];

    public static ClickTarget? Find(string label) => Finders.Select(finder => finder.Find(label)).FirstOrDefault(found => found != null);

    public static ClickTarget? HitAt(Vector2 point) => Finders.Select(finder => finder.HitAt(point)).FirstOrDefault(found => found != null);
}
