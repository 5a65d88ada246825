namespace Lorvane.Game.Screens.Gacha;

/// <summary>The picture of what a draw is paid in, on a draw button or a stock counter: the orb, or a ticket's own icon.</summary>
public static class GachaCostPicture
{
    /// <summary>
    /// Puts the currency's icon into the image. The templates draw the orb until it comes, so that a counter is never blank;
    /// a ticket's icon takes its place once loaded.
    /// </summary>
    public static void show(ObjectIDValue costId, Image? image)
    {
        if (image.OrNull() is { } picture && costId.isValid() && (costId.isOrb() || costId.isStockItem()))
            FwUISSManager.CacheManager?.addObjectIcon(costId, picture.SceneObject, isShowLoaedingIcon: false);
    }
}
