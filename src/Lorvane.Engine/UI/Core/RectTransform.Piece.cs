namespace Lorvane.Engine;

public sealed partial class RectTransform
{
    /// <summary>What the rect and its children gave the last rebuild of their canvas.</summary>
    internal CanvasPiece Piece;

    /// <summary>When the rect's own look or shape last changed, on the count of <see cref="CanvasChanges"/>.</summary>
    internal long ChangedAt;

    /// <summary>When something below the rect last changed or moved.</summary>
    internal long ChangedBelowAt;

    /// <summary>Whether the piece of the canvas's last rebuild still stands for the rect and all below it.</summary>
    internal bool IsPieceCurrent(int lastBuild) =>
        Piece.Build == lastBuild && ChangedAt <= Piece.Written && ChangedBelowAt <= Piece.Written;
}
