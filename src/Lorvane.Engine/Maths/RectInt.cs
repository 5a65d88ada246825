/*
 * Tests whole cells against half-open edges: X 2 with Width 3 holds columns 2, 3 and 4, and a zero
 * size holds none.
 */
namespace Lorvane.Engine;

/// <summary>A rectangle of whole cells or pixels.</summary>
public record struct RectInt(int X, int Y, int Width, int Height)
{
    public int X = X;
    public int Y = Y;
    public int Width = Width;
    public int Height = Height;

    public readonly int XMax => X + Width;
    public readonly int YMax => Y + Height;

    public readonly bool Contains(Vector2Int cell) => cell.X >= X && cell.X < XMax && cell.Y >= Y && cell.Y < YMax;
}
