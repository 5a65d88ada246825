/*
 * Works out how the content lies against the view and keeps it within its limits. Bounds brings
 * both into the view's space, and the other methods build on it: OffsetToFit measures how far the
 * content is out of place, Glide uses that to move it over time, and the normalized position
 * methods convert between position and a fraction of the scrollable room. Movement is written to
 * the content's AnchoredPosition, with Velocity carrying the speed from one step to the next.
 */
namespace Lorvane.Engine;

public sealed partial class ScrollRect
{
    // Below this speed a glide has come to rest.
    private const float RestingSpeed = 1f;

    /// <summary>
    /// The view and the content in the view's space. Content smaller than the view counts as the view's size, placed by its pivot,
    /// so that it rests where its pivot says.
    /// </summary>
    private (Rect View, Rect Content) Bounds()
    {
        var viewRect = ViewRect;
        var view = viewRect.Rect;
        if (!Content.IsAlive())
            return (view, view);

        var content = CanvasBuilder.Bounds(Content.Rect, viewRect.WorldToLocal * Content.LocalToWorld);
        var (min, size) = (content.Min, content.Size);
        var excess = view.Size - size;
        for (int axis = 0; axis < 2; axis++)
        {
            // Content of 200 in a view of 300 leaves 100: pivot 0 keeps the minimum, 0.5 lowers it
            // by 50 and 1 by 100.
            if (excess[axis] > 0f)
            {
                min[axis] -= excess[axis] * Content.Pivot[axis];
                size[axis] = view.Size[axis];
            }
        }

        return (view, new Rect(min, size));
    }

    /// <summary>The move that would bring the content, shifted by <paramref name="delta"/>, back within the view.</summary>
    private Vector2 OffsetToFit(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted)
            return default;

        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;

            float min = content.Min[axis] + delta[axis], max = content.Max[axis] + delta[axis];
            float toMin = view.Min[axis] - min, toMax = view.Max[axis] - max;
            // Bounds makes the content at least as large as the view, so only one end can show a
            // gap. A view from 0 to 100 over content from 20 to 220 gives -20.
            if (toMin < -0.001f)
                offset[axis] = toMin;
            else if (toMax > 0.001f)
                offset[axis] = toMax;
        }

        return offset;
    }

    /// <summary>
    /// With a view of 300 and content of 500 the room is 200; content starting 50 before the view
    /// gives 0.25. Without room there is nothing to divide by, so the result is just 0 or 1.
    /// </summary>
    private float NormalizedPositionOn(int axis)
    {
        var (view, content) = Bounds();
        float room = content.Size[axis] - view.Size[axis];
        if (room <= 0.001f)
            return view.Min[axis] > content.Min[axis] + 0.001f ? 1f : 0f;

        return (view.Min[axis] - content.Min[axis]) / room;
    }

    /// <summary>
    /// Inverse of NormalizedPositionOn: 0.25 of a room of 200 puts the content's minimum 50 before
    /// the view's. Speed on this axis is cleared, or a glide would carry the content on from the
    /// new place.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Content.IsAlive())
            return;

        var (view, content) = Bounds();
        float room = content.Size[axis] - view.Size[axis];
        float wantedMin = view.Min[axis] - value * room;
        float move = wantedMin - content.Min[axis];
        if (MathF.Abs(move) < 0.001f)
            return;

        var position = Content.AnchoredPosition;
        position[axis] += move;
        Content.AnchoredPosition = position;
        Velocity = Velocity with { X = axis == 0 ? 0f : Velocity.X, Y = axis == 1 ? 0f : Velocity.Y };
    }

    /// <summary>Springs back from beyond an end, or coasts on after a fling, slowing down.</summary>
    private void Glide(float seconds)
    {
        var offset = OffsetToFit(default);
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float speed = velocity[axis];
            if (MovementType == ScrollMovement.Elastic && offset[axis] != 0f)
            {
                // SmoothDamp updates the speed by reference, and the next step needs it to
                // continue the spring smoothly.
                position[axis] = Maths.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, seconds);
                if (MathF.Abs(speed) < RestingSpeed)
                    speed = 0f;
            }
            else if (Inertia)
            {
                // The rate is the share of speed kept per second, whatever the frame length: at
                // 0.25, half a second keeps half.
                speed *= MathF.Pow(DecelerationRate, seconds);
                if (MathF.Abs(speed) < RestingSpeed)
                    speed = 0f;
                position[axis] += speed * seconds;
            }
            else
            {
                speed = 0f;
            }

            velocity[axis] = speed;
        }

        // The content has not moved yet, so the pending move is passed in for the check to cover
        // where it will end up.
        if (MovementType == ScrollMovement.Clamped)
            position += OffsetToFit(position - Content.AnchoredPosition);

        Velocity = velocity;
        Content.AnchoredPosition = position;
    }

    /// <summary>
    /// A view of 200 over content of 800 gives a size of 0.25; empty content gives a full bar
    /// instead of a division by zero.
    /// </summary>
    private void ShowOnScrollbars(Rect view, Rect content)
    {
        if (HorizontalScrollbar.IsAlive())
        {
            HorizontalScrollbar.Size = content.Width > 0f ? Maths.Clamp01(view.Width / content.Width) : 1f;
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (VerticalScrollbar.IsAlive())
        {
            VerticalScrollbar.Size = content.Height > 0f ? Maths.Clamp01(view.Height / content.Height) : 1f;
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }
}
