using System.Runtime.InteropServices;

namespace Lorvane.Engine;

internal static partial class CanvasBuilder
{
    /// <summary>What keeps a piece of the batch from being copied to another place, or at all.</summary>
    [Flags]
    internal enum PieceTies
    {
        None = 0,

        /// <summary>A mask in it cuts what lies below against where the mask stood, so the piece cannot be moved.</summary>
        Clips = 1,

        /// <summary>Particles in it move every frame and stop without a word, so the piece is never copied.</summary>
        Moving = 2,

        /// <summary>A canvas kept apart lies in it, and its place in the batch is noted only as the rebuild walks past it.</summary>
        HoldsCanvas = 4,
    }

    /// <summary>Where a rect's piece begins in the batch and in the drawing order.</summary>
    private readonly record struct PieceStart(int Vertex, int Index, int Drawn)
    {
        public static PieceStart Of(in Pass pass) => new(pass.Batch.Vertices.Length, pass.Batch.Indices.Length, pass.Canvas.Drawn.Count);

        public CanvasPiece Finish(in Pass pass, in Matrix4x4 toHere, Groups groups, Rect? clip, ClipShape? shape, PieceTies ties) => new()
        {
            Build = pass.Build,
            Written = CanvasChanges.Count,
            FirstVertex = Vertex,
            VertexCount = pass.Batch.Vertices.Length - Vertex,
            FirstIndex = Index,
            IndexCount = pass.Batch.Indices.Length - Index,
            FirstDrawn = Drawn,
            DrawnCount = pass.Canvas.Drawn.Count - Drawn,
            ToCanvas = toHere,
            Groups = groups,
            Clip = clip,
            Shape = shape,
            Ties = ties,
        };
    }

    /// <summary>
    /// Copies the rect's piece of the last rebuild if nothing in it changed and it lies under the same groups and masks: as it was
    /// if the rect stands where it stood, moved along if it only slid and holds no mask.
    /// </summary>
    private static bool TryCopy(in Pass pass, RectTransform rect, in Matrix4x4 toHere, Groups groups, Rect? clip, ClipShape? shape)
    {
        ref readonly var piece = ref rect.Piece;
        if (!rect.IsPieceCurrent(pass.LastBuild) || (piece.Ties & (PieceTies.Moving | PieceTies.HoldsCanvas)) != 0)
            return false;
        if (piece.Groups != groups || !Nullable.Equals(piece.Clip, clip) || !ReferenceEquals(piece.Shape, shape))
            return false;

        Vector3 shift;
        if (toHere == piece.ToCanvas)
            shift = Vector3.Zero;
        else if (piece.Ties == PieceTies.None && clip is null && shape is null && OnlySlid(piece.ToCanvas, toHere))
            shift = toHere.Translation - piece.ToCanvas.Translation;
        else
            return false;

        var start = PieceStart.Of(pass);
        pass.Batch.AddFrom(pass.Canvas.SpareBatch, piece.FirstVertex, piece.VertexCount, piece.FirstIndex, piece.IndexCount, shift);
        var drawn = pass.Canvas.Drawn;
        var firstDrawn = drawn.Count;
        drawn.AddRange(CollectionsMarshal.AsSpan(pass.Canvas.SpareDrawn).Slice(piece.FirstDrawn, piece.DrawnCount));
        var copied = CollectionsMarshal.AsSpan(drawn)[firstDrawn..];
        for (var i = 0; i < copied.Length; i++)
            copied[i].DrawIndex = firstDrawn + i;

        rect.Piece = start.Finish(pass, toHere, groups, clip, shape, piece.Ties);
        return true;
    }

    /// <summary>Turned, scaled and leaning alike, so that only the place differs.</summary>
    private static bool OnlySlid(in Matrix4x4 was, in Matrix4x4 now) =>
        was.Column0 == now.Column0 && was.Column1 == now.Column1 && was.Column2 == now.Column2 && was.Column3.W == now.Column3.W;
}
