using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// A member's name over their ship stood on the boss and the gauge over its body as the boss fought the squad close by.
internal sealed partial class HudCover
{
    private readonly List<Rect> _bossStands = [];

    /// <summary>Where the name stands on one of the boss's bodies, from its foot to its gauge; null while it stands off them all.</summary>
    private string? onBoss(RectTransform plate)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return null;
        BossStand.gather(_bossStands);
        if (markArea(plate) is not { } area)
            return null;
        foreach (var stand in _bossStands)
        {
            var shown = shareOnHud(stand, root);
            if (shown.Overlaps(area))
                return $"on the boss standing at {shown}";
        }

        return null;
    }
}
