namespace Lorvane.Engine;

/// <summary>
/// After a sprite that was drawn is destroyed, the images that drew it are laid out again before the next batch: a still image's
/// piece of the batch is otherwise copied as it stands, with the coordinates of a place in the atlas that another picture may now fill.
/// </summary>
internal static class LostSprites
{
    private static bool s_anyLost;

    /// <summary>A sprite that held a place in the atlas has been destroyed.</summary>
    public static void Lost() => s_anyLost = true;

    /// <summary>Marks every image drawn in the last batches whose sprite has gone since; a frame in which none went walks nothing.</summary>
    public static void RedrawShown()
    {
        if (!s_anyLost)
            return;

        s_anyLost = false;
        foreach (var canvas in Canvas.Running)
            RedrawIn(canvas);
    }

    private static void RedrawIn(Canvas canvas)
    {
        foreach (var graphic in canvas.Drawn)
        {
            if (graphic is Image { HasOutlivedMesh: true } image && image.IsAlive())
                image.SetMeshDirty();
        }

        foreach (var apart in canvas.Apart)
            RedrawIn(apart.Canvas);
    }
}
