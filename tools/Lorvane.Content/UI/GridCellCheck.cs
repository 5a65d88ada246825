using System.Globalization;

namespace Lorvane.Content;

/// <summary>
/// A grid's cells have a size: a layout grid or a scrolling grid whose cells are 0 (or less) across or high lays every cell on one
/// spot, or none at all, and no player can press one. A scrolling list's cells need their length along the scroll, as they fill
/// its width. Each is refused at its node's line.
/// </summary>
internal sealed class GridCellCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var places = build.Service<NodePlaces>();
        foreach (var asset in build.Declared)
        {
            if (asset.Value is not SceneObject template)
                continue;
            foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (Slip(component) is { } slip)
                    build.Guard(() => throw places.Of(component.SceneObject, asset.Position).Error($"{asset.Key}'s node {component.SceneObject.Name}: {slip}, so its cells stand on one spot or vanish, and no player can press one. Give them a size above 0."));
            }
        }
    }

    private static string? Slip(Component component)
    {
        if (component is GridLayoutGroup grid)
            return grid.CellSize.X > 0 && grid.CellSize.Y > 0 ? null : $"the grid's cells are {Number(grid.CellSize.X)} x {Number(grid.CellSize.Y)} (cellSize)";

        if (ListKind(component.GetType()) is not { } kind)
            return null;
        var size = (Vector2)kind.GetField(nameof(VirtualView<int>.CellSize))!.GetValue(component)!;
        var vertical = (bool)kind.GetField(nameof(VirtualView<int>.ScrollsVertically))!.GetValue(component)!;
        var isGrid = IsGrid(component.GetType());
        var fits = isGrid ? size.X > 0 && size.Y > 0 : (vertical ? size.Y : size.X) > 0;
        return fits ? null : $"the {(isGrid ? "grid" : "list")}'s cells are {Number(size.X)} x {Number(size.Y)} (CellSize)";
    }

    /// <summary>The scrolling view's own generic class, where its cell size is kept.</summary>
    private static Type? ListKind(Type type)
    {
        for (var at = type; at != null; at = at.BaseType)
        {
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(VirtualView<>))
                return at;
        }

        return null;
    }

    private static bool IsGrid(Type type)
    {
        for (var at = type; at != null; at = at.BaseType)
        {
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(GridView<>))
                return true;
        }

        return false;
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
