namespace Lorvane.Engine;

public sealed partial class RectTransform
{
    /// <summary>
    /// Counts the changes that may resize a rect anywhere: a size follows the parent's, so one change may resize all below it.
    /// A rect keeps its size while the count stands, which is most frames: the walk of a crowd's moving marks, their meshes and
    /// the pointer's hit test each ask it of every rect above them.
    /// </summary>
    private static long s_shapeChanges;

    private Vector2 _size;
    private long _sizeKnownAt = -1;

    /// <summary>The rect's width and height, from its anchors on its parent's size and its size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var changes = Volatile.Read(ref s_shapeChanges);
            if (_sizeKnownAt != changes)
                (_size, _sizeKnownAt) = (_fixedSize ?? _sizeDelta + Vector2.Scale(ParentSize, _anchorMax - _anchorMin), changes);
            return _size;
        }
    }

    private static void SizesMayChange() => Interlocked.Increment(ref s_shapeChanges);
}
