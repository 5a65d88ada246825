namespace Lorvane.Content.Tests;

/// <summary>
/// A list scrolls by the wheel and by a drag only where the pointer finds something to hit. A scroll view whose own area has
/// no picture that takes the pointer scrolls over its rows' pictures alone: over a gap, an empty end or a line of text the
/// pointer falls through to the panel behind, and the rows further down cannot be brought into view.
/// </summary>
public sealed class ShippedScrollViewTests
{
    [Fact]
    public void Every_shipped_scroll_view_takes_the_pointer_over_its_whole_view()
    {
        var deaf = ShippedContent.Build.Exports
            .SelectMany(export => export.Assets.OfType<SceneObject>().SelectMany(template =>
                template.GetComponentsInChildren<ScrollRect>(includeInactive: true)
                    .Where(scroll => scroll.ViewRect.SceneObject.GetComponent<Graphic>() is not { RaycastTarget: true })
                    .Select(scroll => $"{export.Path}: {scroll.SceneObject.Name}")))
            .ToList();

        Assert.True(deaf.Count == 0, "Scroll views that the pointer falls through:\n" + string.Join("\n", deaf));
    }
}
