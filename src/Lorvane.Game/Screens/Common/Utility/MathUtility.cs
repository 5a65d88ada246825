namespace Lorvane.Game.Foundation;

/// <summary>Small vector and angle sums that several screens share.</summary>
public static class MathUtility
{
    private const float FullTurn = 6.2831855f;
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>A straight blend that goes on past either end.</summary>
    public static Vector3 NoClampLerp(Vector3 start, Vector3 end, float t) => start + (end - start) * t;

    public static float CalcRadian(Vector2 start, Vector2 end) => MathF.Atan2(end.Y - start.Y, end.X - start.X);

    public static float CalcDegree(Vector2 start, Vector2 end) => CalcRadian(start, end) * DegreesPerRadian;

    /// <summary>
    /// Which of divCount equal sectors, counted anticlockwise from +x, holds the direction from start to end; with the half
    /// offset, sector 0 is centred on +x. No sectors give -1.
    /// </summary>
    public static int CalcAngleType(int divCount, Vector2 start, Vector2 end, bool isHalfOffset)
    {
        if (divCount == 0)
            return -1;

        float angle = CalcRadian(start, end);
        if (isHalfOffset)
            angle += FullTurn / divCount * 0.5f;
        if (angle < 0)
            angle += FullTurn;
        return (int)(angle / FullTurn * divCount);
    }

    /// <summary>A rect's place and size in the world: its corner's world position, its size scaled by the object's own scale.</summary>
    public static Rect GetWorldRect(RectTransform rectTransform)
    {
        var rect = rectTransform.Rect;
        var corner = rectTransform.LocalToWorldPoint(new Vector2(rect.Min.X, rect.Min.Y));
        ref readonly var matrix = ref rectTransform.LocalToWorld;
        return new Rect(corner.X, corner.Y, rect.Size.X * matrix[0, 0], rect.Size.Y * matrix[1, 1]);
    }
}
