/*
 * Wraps the vector properties of a RectTransform so that callers can read or change a single axis.
 * A setter for one axis reads the other from the current vector and assigns a whole new Vector2.
 * Width and height are SizeDelta as it stands; anchors and offsets are not taken into account
 * here.
 */
namespace Lorvane.Game.Foundation;

/// <summary>Size, offsets and anchored position of a UI rectangle, one axis at a time.</summary>
public static class FwRectTransformExtensions
{
    public static float getWidth(this RectTransform self) => self.SizeDelta.X;

    public static float getHeight(this RectTransform self) => self.SizeDelta.Y;

    public static void setWidth(this RectTransform self, float width) => self.SizeDelta = new Vector2(width, self.SizeDelta.Y);

    public static void setHeight(this RectTransform self, float height) => self.SizeDelta = new Vector2(self.SizeDelta.X, height);

    public static void setSize(this RectTransform self, float width, float height) => self.SizeDelta = new Vector2(width, height);

    /// <summary>
    /// The lower left corner goes in as x, then y.
    /// </summary>
    public static void setOffsetMin(this RectTransform self, float left, float bottom) => self.OffsetMin = new Vector2(left, bottom);

    /// <summary>
    /// The upper right corner; values are stored with the sign given, so -10 for right is kept as
    /// -10.
    /// </summary>
    public static void setOffsetMax(this RectTransform self, float right, float top) => self.OffsetMax = new Vector2(right, top);

    public static void setAnchoredPosition(this RectTransform self, Vector2 pos) => self.AnchoredPosition = pos;

    public static void setAnchoredPosition(this RectTransform self, float x, float y) => self.AnchoredPosition = new Vector2(x, y);

    public static void setAnchoredPositionX(this RectTransform self, float x) => self.AnchoredPosition = new Vector2(x, self.AnchoredPosition.Y);

    public static void setAnchoredPositionY(this RectTransform self, float y) => self.AnchoredPosition = new Vector2(self.AnchoredPosition.X, y);

    public static Vector2 getAnchoredPosition(this RectTransform self) => self.AnchoredPosition;
}
