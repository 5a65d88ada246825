using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>The lasting blocks of the HUD fading while the fight lies under them, and coming back once it has left.</summary>
public sealed class HudFadeTests : GameFixture
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_lasting_block_fades_to_a_third_over_the_fight_and_comes_back_once_clear_and_a_passing_one_never_fades()
    {
        var root = new SceneObject("Hud").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1000f, 1000f);
        var panel = block(root, "player", new Vector2(-400f, 0f), new Vector2(200f, 200f));
        var notice = block(root, HudBlocks.LastingBanner, new Vector2(0f, 300f), new Vector2(800f, 100f));
        var warning = block(root, "bossAlert", new Vector2(0f, -300f), new Vector2(800f, 100f));
        var clock = block(root, "timer", new Vector2(0f, 450f), new Vector2(200f, 100f));
        // The lesson's line pops in by the clip that drives its own group: the fade leaves that group alone.
        var own = notice.SceneObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.5f;
        var blocks = HudBlocks.of(root, null);
        var fade = new HudFade();

        // A foe over the panel, the lesson's line and the warning; nothing under the clock.
        Rect[] fight = [new(0.05f, 0.45f, 0.1f, 0.1f), new(0.45f, 0.75f, 0.1f, 0.1f), new(0.45f, 0.15f, 0.1f, 0.1f)];
        run(fade, blocks, fight, HudFade.FadeOutSeconds / 2f);
        Assert.InRange(fade.fadeOf(panel), HudFade.FadedAlpha + 0.1f, 0.9f);
        run(fade, blocks, fight, HudFade.FadeOutSeconds / 2f + Frame);
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(panel), 3);
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(notice), 3);
        Assert.Equal((1f, 1f), (fade.fadeOf(warning), fade.fadeOf(clock)));
        Assert.Equal(0.5f, own.Alpha);
        Assert.Equal(0.5f * HudFade.FadedAlpha, HudBlocks.shownAlpha(notice), 3);

        // The foe leaves the panel only: it stays faded a moment, in case the crowd comes back, then comes back more slowly than
        // it went; the line stays faded.
        Rect[] moved = [fight[1]];
        run(fade, blocks, moved, HudFade.StayFadedSeconds - Frame);
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(panel), 3);
        run(fade, blocks, moved, HudFade.ComeBackSeconds / 2f + Frame);
        Assert.InRange(fade.fadeOf(panel), HudFade.FadedAlpha + 0.1f, 0.9f);
        run(fade, blocks, moved, HudFade.ComeBackSeconds / 2f + Frame);
        Assert.Equal(1f, fade.fadeOf(panel));
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(notice), 3);

        // A foe that passes back under it before the panel has come back keeps it from coming back.
        run(fade, blocks, fight, HudFade.FadeOutSeconds + Frame);
        run(fade, blocks, moved, HudFade.StayFadedSeconds / 2f);
        run(fade, blocks, fight, Frame);
        run(fade, blocks, moved, HudFade.StayFadedSeconds - Frame);
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(panel), 3);

        // A paused fight moves no fade: the game's clock stands still.
        run(fade, blocks, [], 0f);
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(notice), 3);
    }

    // The tallies, and the banner that tells a downed pilot how its ship comes back, which read grey on the deck's seams.
    [Theory]
    [InlineData("crush")]
    [InlineData(HudBlocks.LastingBanner)]
    public void Over_the_fight_a_block_that_is_read_fades_its_plates_alone_and_its_words_stay_whole_to_be_read(string name)
    {
        var root = new SceneObject("Hud").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1000f, 1000f);
        var crush = block(root, name, new Vector2(-200f, 400f), new Vector2(300f, 60f));
        var plate = block(crush, "plate", Vector2.Zero, new Vector2(300f, 60f));
        plate.SceneObject.AddComponent<Image>();
        var label = block(crush, "label", new Vector2(-80f, 0f), new Vector2(120f, 40f));
        label.SceneObject.AddComponent<Text>();
        var count = block(crush, "count", new Vector2(80f, 0f), new Vector2(120f, 40f));
        block(count, "part", Vector2.Zero, new Vector2(60f, 40f)).SceneObject.AddComponent<Text>();
        var blocks = HudBlocks.of(root, null);
        var fade = new HudFade();

        run(fade, blocks, [new(0.25f, 0.85f, 0.1f, 0.1f)], HudFade.FadeOutSeconds + Frame);

        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(crush), 3);
        Assert.Equal(HudFade.FadedAlpha, HudBlocks.shownAlpha(plate), 3);
        Assert.Equal((1f, 1f), (HudBlocks.shownAlpha(label), HudBlocks.shownAlpha(count)));
    }

    [Fact]
    public void A_members_row_fades_only_as_far_as_lets_the_fight_show_so_that_it_does_not_read_as_a_member_gone()
    {
        var root = new SceneObject("Hud").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1000f, 1000f);
        var row = block(root, "a1", new Vector2(-400f, 0f), new Vector2(200f, 100f));
        var padRow = block(root, "p2", new Vector2(400f, 0f), new Vector2(200f, 100f));
        var panel = block(root, "player", new Vector2(0f, 400f), new Vector2(300f, 100f));
        var blocks = HudBlocks.of(root, null);
        var fade = new HudFade();

        Rect[] fight = [new(0.05f, 0.45f, 0.1f, 0.1f), new(0.85f, 0.45f, 0.1f, 0.1f), new(0.45f, 0.85f, 0.1f, 0.1f)];
        run(fade, blocks, fight, HudFade.FadeOutSeconds + Frame);

        Assert.Equal((HudFade.FadedRowAlpha, HudFade.FadedRowAlpha), (fade.fadeOf(row), fade.fadeOf(padRow)));
        Assert.Equal(HudFade.FadedAlpha, fade.fadeOf(panel), 3);
        Assert.True(HudFade.FadedRowAlpha > HudFade.FadedAlpha);
    }

    private static void run(HudFade fade, HudBlocks blocks, Rect[] fight, float seconds)
    {
        blocks.read();
        if (seconds == 0f)
        {
            fade.update(blocks, fight, 0f);
            return;
        }

        for (var t = 0f; t < seconds - 1e-5f; t += Frame)
            fade.update(blocks, fight, Frame);
    }

    private static RectTransform block(RectTransform root, string name, Vector2 at, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(root, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }
}
