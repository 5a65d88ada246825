/*
 * Checks scrolling by drag, by normalised position and by scroll bar, in a view 400 high over
 * content 2000 high. That leaves 1600 to scroll, with position 1 at the top and 0 at the bottom.
 * CreateScrollView builds the view and Drag plays a pointer gesture over several frames.
 */
namespace Lorvane.Engine.Tests;

public sealed class ScrollRectTests : UIFixture
{
    [Fact]
    public void DraggingMovesTheContentAndPullingPastTheEndSpringsBack()
    {
        var (scroll, content) = CreateScrollView();
        RunFrames();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        Drag(new(960f, 500f), new(960f, 700f));
        // A drag of 200 moves the content about as far, which is 1 - 200 / 1600 = 0.875 in
        // normalised terms; the ranges leave room around both.
        Assert.InRange(content.AnchoredPosition.Y, 150f, 250f);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.8f, 0.95f);

        Drag(new(960f, 700f), new(960f, 400f));
        // The second drag pulls down by 300, past the top, and the spring needs frames after the
        // release to bring the content back.
        RunFrames(120);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void ANormalisedPositionScrollsToThatShareAndScrollBarsFollow()
    {
        var (scroll, _) = CreateScrollView();
        var bar = Add<Image>("Bar", Root, new(20f, 400f), new(300f, 0f)).SceneObject.AddComponent<Scrollbar>();
        bar.HandleRect = Node("Handle", bar.RectTransform);
        scroll.VerticalScrollbar = bar;
        RunFrames();

        scroll.VerticalNormalizedPosition = 0f;
        RunFrames();
        Assert.Equal(0f, bar.Value, 3);
        // The handle shows the visible share: 400 / 2000.
        Assert.Equal(0.2f, bar.Size, 3);

        bar.Value = 0.5f;
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
    }

    private (ScrollRect Scroll, RectTransform Content) CreateScrollView()
    {
        var view = Add<Image>("View", Root, new(400f, 400f));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Anchored and pivoted at its top edge, the content starts at Y 0, and Y grows as it
        // scrolls.
        var content = Node("Content", view.RectTransform, new(400f, 2000f));
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f));
        scroll.Content = content;
        return (scroll, content);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.SetButton(from, isDown: true);
        RunFrames();
        for (int step = 1; step <= 5; step++)
        {
            InputQueue.MovePointer(Vector2.Lerp(from, to, step / 5f));
            RunFrames();
        }

        InputQueue.SetButton(to, isDown: false);
        RunFrames();
    }
}
