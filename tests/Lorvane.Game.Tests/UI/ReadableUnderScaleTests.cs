using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

/// <summary>A pilot icon's level badge, grown whole where a row shows the icon small, as the icons' template lays it.</summary>
public sealed class ReadableUnderScaleTests : GameFixture
{
    private const float Icon = 160f;
    private const float Inset = 6f;
    private const float BadgeWidth = 78f;

    [Theory]
    // A row that shows the icon a little small: the badge grows by what the row takes away, and no more.
    [InlineData(0.8f, 1.25f)]
    // A member card's tiny icon: the badge may not grow to what its words would need, and stops as far from the icon's far edge
    // as it stands from the near one.
    [InlineData(0.45f, (Icon - (2f * Inset)) / BadgeWidth)]
    public void A_badge_grows_for_its_words_but_keeps_off_its_icons_far_edge(float rowScale, float grown)
    {
        var badge = badgeInRow(rowScale);

        RunFrames(6);

        Assert.Equal(grown, badge.LocalScale.X, 3);
        var farEnd = Icon - Inset - (BadgeWidth * badge.LocalScale.X);
        Assert.True(farEnd >= Inset - 0.01f, $"At a row's scale of {rowScale} the badge reaches {farEnd} from the icon's far edge.");
    }

    private static RectTransform badgeInRow(float rowScale)
    {
        var row = new SceneObject("Row").AddComponent<RectTransform>();
        row.LocalScale = new Vector3(rowScale, rowScale, 1f);
        var icon = new SceneObject("Icon").AddComponent<RectTransform>();
        icon.SetParent(row, keepWorldPose: false);
        icon.SizeDelta = new Vector2(Icon, Icon);
        var badge = new SceneObject("Badge").AddComponent<RectTransform>();
        badge.SetParent(icon, keepWorldPose: false);
        (badge.AnchorMin, badge.AnchorMax, badge.Pivot) = (new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f));
        (badge.SizeDelta, badge.AnchoredPosition) = (new Vector2(BadgeWidth, 32f), new Vector2(-Inset, 58f));
        var words = new SceneObject("Level").AddComponent<RectTransform>();
        words.SetParent(badge, keepWorldPose: false);
        words.SceneObject.AddComponent<Text>().FontSize = 26;
        badge.SceneObject.AddComponent<ReadableUnderScale>()._wholeBox = true;
        return badge;
    }
}
