using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>The blocks read from a laid-out HUD on every frame, and the clear part between them as they move.</summary>
public sealed class HudBlocksReadTests : GameFixture
{
    [Fact]
    public void The_clear_part_follows_a_lasting_block_that_moves_and_not_a_banner()
    {
        var root = new SceneObject("Hud").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1000f, 1000f);
        var player = block(root, "player", new Vector2(-300f, 400f), new Vector2(400f, 200f));
        var banner = block(root, "target", new Vector2(0f, 0f), new Vector2(800f, 100f));
        var blocks = HudBlocks.of(root, null);
        assertClear(new Rect(0f, 0f, 1f, 0.8f), blocks.Clear);

        // The same read again changes nothing; a banner that passes narrows nothing; the panel gone to the foot takes the clear part's foot.
        blocks.read();
        assertClear(new Rect(0f, 0f, 1f, 0.8f), blocks.Clear);
        banner.AnchoredPosition = new Vector2(0f, -200f);
        blocks.read();
        assertClear(new Rect(0f, 0f, 1f, 0.8f), blocks.Clear);
        player.AnchoredPosition = new Vector2(-300f, -400f);
        blocks.read();
        assertClear(new Rect(0f, 0.2f, 1f, 0.8f), blocks.Clear);

        // Hidden, it covers nothing; shown again, it narrows the part again.
        player.SceneObject.SetActive(false);
        blocks.read();
        assertClear(new Rect(0f, 0f, 1f, 1f), blocks.Clear);
        player.SceneObject.SetActive(true);
        blocks.read();
        assertClear(new Rect(0f, 0.2f, 1f, 0.8f), blocks.Clear);
    }

    // A banner, lasting or passing, crosses the field for a while: the clear part between the lasting blocks stays as it is
    // wherever a banner stands.
    [Fact]
    public void Banners_leave_the_clear_part_as_it_is()
    {
        var root = new SceneObject("Hud").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1000f, 1000f);
        block(root, "timer", new Vector2(0f, 450f), new Vector2(200f, 100f));
        var notice = block(root, HudBlocks.LastingBanner, new Vector2(0f, 300f), new Vector2(800f, 100f));
        var passing = block(root, "bossAlert", new Vector2(0f, -300f), new Vector2(800f, 100f));
        var blocks = HudBlocks.of(root, null);
        assertClear(new Rect(0f, 0f, 1f, 0.9f), blocks.Clear);

        notice.AnchoredPosition = new Vector2(0f, -350f);
        blocks.read();
        assertClear(new Rect(0f, 0f, 1f, 0.9f), blocks.Clear);
        notice.SceneObject.SetActive(false);
        passing.AnchoredPosition = new Vector2(0f, 300f);
        blocks.read();
        assertClear(new Rect(0f, 0f, 1f, 0.9f), blocks.Clear);
    }

    private static RectTransform block(RectTransform root, string name, Vector2 at, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(root, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    private static void assertClear(Rect expected, Rect clear)
    {
        Assert.Equal(expected.X, clear.X, 3);
        Assert.Equal(expected.Y, clear.Y, 3);
        Assert.Equal(expected.Width, clear.Width, 3);
        Assert.Equal(expected.Height, clear.Height, 3);
    }
}
