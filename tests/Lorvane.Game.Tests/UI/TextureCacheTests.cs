/*
 * Drives the texture cache with images on scene objects: a request starts a load, frames run until
 * isLoadEnd, and the sprite on the target shows the outcome. The release of ScreenTestBed holds
 * stamp 5 and one cube icon but no banner, so banner requests serve as the failing ones. The last
 * test compares cache keys directly, without loading.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;
using Lorvane.Game.UI;
using static Lorvane.Game.UI.TextureCacheManager;
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Tests.UI;

public class TextureCacheTests : ScreenTestBed
{
    private static TextureCacheManager Cache => FwUISSManager.CacheManager;

    private static Image NewTarget() => new SceneObject("Target").AddComponent<Image>();

    [Fact]
    public void TwoTargetsOfOneStampShareItsLoadAndLaterRequestsApplyAtOnce()
    {
        var first = NewTarget();
        var second = NewTarget();
        // No frame runs between the two requests, so the second arrives while the load of the
        // first is still pending.
        Cache.addStamp(5, first.SceneObject);
        Cache.addStamp(5, second.SceneObject);
        Assert.False(Cache.isLoadEnd());

        RunUntil(Cache.isLoadEnd);
        var stamp = first.Sprite;
        Assert.NotNull(stamp);
        Assert.Same(stamp, second.Sprite);

        // The stamp is cached by now, so setTex answers true and fills the target within the call,
        // with no frames run.
        var third = NewTarget();
        Assert.True(Cache.setTex(third.SceneObject, eCacheType.Stamp, [5]));
        Assert.Same(stamp, third.Sprite);
        Cache.addStamp(5, NewTarget().SceneObject);
        Assert.True(Cache.isLoadEnd());
    }

    [Fact]
    public void AFailedPictureShowsTheErrorSpriteAndIsAskedForAgainNextTime()
    {
        var target = NewTarget();
        Cache.addBanner(9, 9, target.SceneObject);
        RunUntil(Cache.isLoadEnd);
        TakeExceptions();

        Assert.Same(Hub._errorSprite, target.Sprite);
        // The error sprite is shown but not stored under the banner's key, which is why the same
        // request below leaves the cache loading again.
        Assert.False(Cache.isTexCache(eCacheType.Banner, [9, 9]));

        Cache.addBanner(9, 9, target.SceneObject);
        Assert.False(Cache.isLoadEnd());
    }

    [Fact]
    public void ATargetThatAsksForAnotherPictureLeavesTheFirst()
    {
        var target = NewTarget();
        // Without the switch to the stamp, this missing banner would end as the error sprite on
        // the same target.
        Cache.addBanner(1, 1, target.SceneObject);
        Cache.addStamp(5, target.SceneObject);

        RunUntil(Cache.isLoadEnd);

        Assert.Equal("StampSprite", target.Sprite?.Name);
    }

    [Fact]
    public void ACubesIconIsFoundByTheIconTypeAndTheCubesResource()
    {
        // Cube 1 points to resource 3, so the two numbers differ and the key checked at the end
        // shows that the resource, not the cube's id, went into it.
        FwMasterDataManager.setupTables(new Data.Master.MemoryDatabase(MasterFile.Write([new DataRecordTalunCube { talun_cube_id = 1, res_id = CubeResource }])));
        var target = NewTarget();
        Cache.addObjectIcon(new ObjectIDValue(0x0300010000000001), target.SceneObject);
        RunUntil(Cache.isLoadEnd);

        Assert.Equal("CubeSprite", target.Sprite?.Name);
        Assert.True(Cache.isTexCache(eCacheType.CharasIcon, [(long)IconType.TalunCube, CubeResource]));
    }

    /// <summary>
    /// In the third row both ids have the same .NET hash, as the two halves of 0x1_0000_0001 cancel
    /// out to 0. Equality must therefore compare the ids themselves.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1, 2 }, new long[] { 1, 2 }, true)]
    [InlineData(new long[] { 1, 2 }, new long[] { 2, 1 }, false)]
    [InlineData(new long[] { 0x1_0000_0001 }, new long[] { 0 }, false)]
    public void KeysAreEqualByTypeAndIdsInOrder(long[] a, long[] b, bool isEqual)
    {
        var left = new CacheKey(eCacheType.Stamp, [.. a]);
        var right = new CacheKey(eCacheType.Stamp, [.. b]);

        Assert.Equal(isEqual, left.Equals(right));
        if (isEqual)
            Assert.Equal(left.GetHashCode(), right.GetHashCode());
        Assert.NotEqual(left, new CacheKey(eCacheType.ItemIcon, [.. a]));
    }
}
