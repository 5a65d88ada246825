namespace Lorvane.Game.Battle;

/// <summary>Where a point of the battle's world shows on the HUD's canvas.</summary>
internal static class HudCanvas
{
    public static Vector2 toCanvas(Vector3 world) =>
        FwUIManager.checkInstance()
            ? FwUIManager.Instance.worldToLocalCanvasPoint(world, FwCameraManager.CameraType.Main, FwUIManager.CanvasType.Main)
            : Vector2.Zero;

    /// <summary>
    /// A mark of this size placed at a canvas point, moved as little as it takes to lie whole in the part of the screen that no HUD
    /// widget covers: a member's name over a ship near the screen's top would stand under the timer and the counts.
    /// </summary>
    public static Vector2 keepClearOfHud(Vector2 point, Vector2 size)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return point;
        var screen = root.Rect;
        var clear = blocks().Clear;
        var (halfWidth, halfHeight) = (size.X / 2f, size.Y / 2f);
        var placed = new Vector2(
            keepInside(point.X, screen.X + (clear.X * screen.Width), clear.Width * screen.Width, halfWidth),
            keepInside(point.Y, screen.Y + (clear.Y * screen.Height), clear.Height * screen.Height, halfHeight));
        return offBanners(placed, size, screen);
    }

    /// <summary>
    /// A mark that stands by something of the world, placed at a canvas point, moved as little as it takes to stand on no HUD
    /// widget, beside one where need be, rather than into the clear part: a member's name over a ship flown off past the skill
    /// buttons stayed at the clear part's edge, over the base, far from its ship. Where there is no such place, as
    /// <see cref="keepClearOfHud"/>.
    /// </summary>
    public static Vector2 keepBesideHud(Vector2 point, Vector2 size)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return point;
        var screen = root.Rect;
        var mark = HudBlocks.shareOf(new Rect(point - (size / 2f), size), screen);
        if (screen.Height <= 0f || HudClearPlace.nearest(blocks().Shown, mark, screen.Width / screen.Height) is not { } share)
            return keepClearOfHud(point, size);
        var placed = new Vector2(screen.X + (share.Center.X * screen.Width), screen.Y + (share.Center.Y * screen.Height));
        return offBanners(placed, size, screen);
    }

    /// <summary>
    /// A mark already placed, as a rect on the canvas, moved the least way off any HUD widget or member's notice that it came to
    /// stand on as the names were stacked and stepped aside; as it is where it stands on none, or where no free place is.
    /// </summary>
    public static Rect offHud(Rect placed)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return placed;
        var screen = root.Rect;
        if (screen.Height <= 0f || HudClearPlace.nearest(blocks().Shown, HudBlocks.shareOf(placed, screen), screen.Width / screen.Height) is not { } share)
            return placed;
        return placed with { X = screen.X + (share.X * screen.Width), Y = screen.Y + (share.Y * screen.Height) };
    }

    /// <summary>
    /// Where along one side of the clear part a mark of this reach may stand: as it is if it fits, or pushed in from the edge. A
    /// mark that reaches wider than the part itself stands in its middle, rather than asking for a place that cannot be.
    /// </summary>
    public static float keepInside(float seen, float from, float size, float reach) =>
        reach * 2f >= size ? from + (size / 2f) : Math.Clamp(seen, from + reach, from + size - reach);

    /// <summary>The space kept between a mark and a banner that it stepped off, in canvas units.</summary>
    private const float BannerGap = 4f;

    /// <summary>
    /// A banner passes over the field without narrowing the clear part, so a mark that would stand under one steps off it: below a
    /// banner high on the screen, above one low on it. The guide marker's pin sat over the lesson's target line.
    /// </summary>
    private static Vector2 offBanners(Vector2 placed, Vector2 size, Rect screen)
    {
        var shown = blocks().Shown;
        // Banners stack, so stepping off one may land on the next; each is stepped off at most once.
        for (var step = 0; step < shown.Count; step++)
        {
            var mark = HudBlocks.shareOf(new Rect(placed - (size / 2f), size), screen);
            if (bannerOver(shown, mark) is not { } banner)
                return placed;
            var isHigh = banner.Y + (banner.Height / 2f) > 0.5f;
            placed = new Vector2(placed.X, isHigh
                ? screen.Y + (banner.Y * screen.Height) - (size.Y / 2f) - BannerGap
                : screen.Y + (banner.YMax * screen.Height) + (size.Y / 2f) + BannerGap);
        }

        return placed;
    }

    private static Rect? bannerOver(IReadOnlyList<HudBlocks.Block> shown, Rect mark)
    {
        // By place: walked through the read-only list, each name plate's look made an enumerator a frame.
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is { Passing: true, Area: var area } && area.Overlaps(mark))
                return area;
        }

        return null;
    }

    /// <summary>The whole screen on the HUD's canvas; null outside a battle.</summary>
    public static Rect? screen() =>
        FwUIManager.checkInstance() && FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is { } root ? root.Rect : null;

    /// <summary>The top of the screen on the HUD's canvas.</summary>
    public static float screenTop() =>
        FwUIManager.checkInstance() && FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is { } root ? root.Rect.YMax : float.MaxValue;

    /// <summary>Whether a canvas point lies on the screen, whatever covers it.</summary>
    public static bool isOnScreen(Vector2 point) =>
        FwUIManager.checkInstance() && FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is { } root && root.Rect.Contains(point);

    /// <summary>The top of the part of the screen that no HUD block covers, on the HUD's canvas.</summary>
    public static float clearTop()
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return float.MaxValue;
        return root.Rect.Y + (blocks().Clear.YMax * root.Rect.Height);
    }

    /// <summary>
    /// The top of the clear part cut back past the banners that cross it, on the HUD's canvas: a member's name kept under the clear
    /// part's top alone stood under a notice that stays up, such as the one a shot-down member reads.
    /// </summary>
    public static float clearTopOfBanners()
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return float.MaxValue;
        return root.Rect.Y + (blocks().ClearOfBanners.YMax * root.Rect.Height);
    }

    /// <summary>Adds where a skill's cut-in shows on the HUD's canvas, if one does.</summary>
    public static void addCutIns(List<Rect> areas)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return;
        var shown = blocks().Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].Name is HudBlocks.CutIn or HudBlocks.CutInPad)
                areas.Add(onCanvas(shown[i].Area, root.Rect));
        }
    }

    /// <summary>A share of the screen as a part of the HUD's canvas.</summary>
    private static Rect onCanvas(Rect share, Rect screen) =>
        new(screen.X + (share.X * screen.Width), screen.Y + (share.Y * screen.Height), share.Width * screen.Width, share.Height * screen.Height);

    /// <summary>The left and right of the part of the screen that no HUD block covers, on the HUD's canvas.</summary>
    public static (float Left, float Right) clearSides()
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return (float.MinValue, float.MaxValue);
        var clear = blocks().Clear;
        return (root.Rect.X + (clear.X * root.Rect.Width), root.Rect.X + (clear.XMax * root.Rect.Width));
    }

    /// <summary>
    /// Whether a mark of this size placed at a canvas point would stand on a HUD block: a foe's gauge beside the members' panels
    /// would show through them.
    /// </summary>
    public static bool isOnHud(Vector2 point, Vector2 size)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return false;
        var mark = HudBlocks.shareOf(new Rect(point - (size / 2f), size), root.Rect);
        return mark.Width > 0f && blocks().overlapping(mark) != null;
    }

    /// <summary>
    /// Whether a laid-out mark stands on a HUD block, read by its own corners against the HUD's rect as the blocks are: a gauge's
    /// rect need not stand centred on its place.
    /// </summary>
    public static bool isOnHud(RectTransform mark)
    {
        if (InGameManager.Instance?.UIManager?.UIController is not { } hud || hud.getRectTransform() is not { } root)
            return false;
        var share = HudBlocks.shareOn(mark, root);
        return share.Width > 0f && hud.Blocks.overlapping(share) != null;
    }

    private static HudBlocks blocks() => InGameManager.Instance?.UIManager?.UIController?.Blocks ?? HudBlocks.None;
}
