using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Graphics;

// A 0.7 s attack clip lets go at 0.448 s; enemies wait from a fraction of that to most of a second before their first shot.
public sealed class EnemyWindUpTests
{
    private const float Clip = 0.7f;
    private const float Release = Clip * InGameGraphicsEnemy.ATTACK_CLIP_RELEASE_SHARE;

    [Theory]
    // A wait shorter than the clip's wind-up plays the clip as it is.
    [InlineData(0.3f, 0.2f, 0.2f, 1f)]
    // A long wait slows the wind-up so that the release lands as the shot leaves, then the follow-through runs at its own pace.
    [InlineData(0.9f, 0.45f, Release / 2, Release / 0.9f)]
    [InlineData(0.9f, 0.9f, Release, 1f)]
    [InlineData(0.9f, 1.0f, Release + 0.1f, 1f)]
    public void TheReleaseLandsAsTheShotLeaves(float windUp, float time, float clipTime, float pace)
    {
        Assert.Equal(clipTime, InGameGraphicsEnemy.attackClipTime(time, windUp, Clip), 4);
        Assert.Equal(pace, InGameGraphicsEnemy.attackClipPace(time, windUp, Clip), 4);
    }
}
