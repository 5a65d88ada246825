namespace Lorvane.Content.Tests.Templates;

/// <summary>
/// Every number that rises from a hit is read at full strength from its first frames and for most of its show. A repair's
/// number faded in over a fifth of a second and out again over a quarter, so for half its show it was its green mixed into
/// the deck under it, and players read it as dark green on the dark blue floor.
/// </summary>
public sealed class HitNumberClipTests
{
    /// <summary>A number at this much of its full strength or more reads as itself.</summary>
    private const float FullStrength = 0.95f;

    /// <summary>It must come up to it within a few frames of the hit.</summary>
    private const float ComesUpWithin = 0.06f;

    /// <summary>And stay so for this share of its show at the least.</summary>
    private const float ShownShare = 0.6f;

    private const float Frame = 1f / 60;

    [Theory]
    [InlineData("Clip_HudDamageNormal")]
    [InlineData("Clip_HudDamageCritical")]
    [InlineData("Clip_HudDamageRecovery")]
    public void A_hits_number_shows_at_full_strength_from_its_first_frames_for_most_of_its_show(string name)
    {
        var clip = (AnimationClip)ShippedContent.Build.Declared.Single(declared => declared.Key == name).Value;
        var number = new SceneObject("damage");
        number.AddComponent<RectTransform>();
        var group = number.AddComponent<CanvasGroup>();
        new SceneObject("body").AddComponent<RectTransform>().SetParent(number.Transform, keepWorldPose: false);

        var (first, full) = ((float?)null, 0);
        var frames = (int)MathF.Ceiling(clip.Length / Frame);
        for (var i = 0; i <= frames; i++)
        {
            clip.Sample(number, Math.Min(i * Frame, clip.Length));
            if (group.Alpha < FullStrength)
                continue;
            first ??= i * Frame;
            full++;
        }

        Assert.True(first <= ComesUpWithin, $"{name} first shows at full strength {first?.ToString("0.00") ?? "never"} s after the hit.");
        Assert.True(full >= ShownShare * frames, $"{name} is at full strength for {full} of its {frames} frames.");
    }
}
