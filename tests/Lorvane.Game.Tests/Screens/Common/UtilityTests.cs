/*
 * Checks small helpers that need no running game: tag masks, sectors of a direction, attributes on
 * enum members and MessagePack files. The tests are independent of each other and share just a
 * small enum, which has one member with an attribute and one without.
 */
using System.ComponentModel;
using Lorvane.Game.Foundation;
using Tag = Lorvane.Game.Foundation.TagUtility.Tag;
using TagMask = Lorvane.Game.Foundation.TagUtility.TagMask;

namespace Lorvane.Game.Tests.Screens.Common;

public class UtilityTests
{
    private enum Marked
    {
        [Description("first")]
        First,
        Second,
    }

    [Fact]
    public void TagsBecomeBitsAndComeBackInTagOrder()
    {
        int mask = TagUtility.createMask([Tag.Stage, Tag.Item]);

        // Stage is 64 and Item is 4, together 68; taking Item out leaves 64.
        Assert.Equal(68, mask);
        Assert.Equal(64, TagUtility.remove(mask, Tag.Item));
        // The tags went in as Stage, Item and come back as Item, Stage, because they are listed in
        // tag order and not in the order given.
        Assert.Equal([Tag.Item, Tag.Stage], TagUtility.tags(mask));
        Assert.Equal(10, TagUtility.tags((int)TagMask.All).Count());
        Assert.Empty(TagUtility.tags(0));
        Assert.Equal(["Item", "Stage"], TagUtility.tagStrings(mask));
    }

    [Fact]
    public void AnObjectMatchesAMaskWhenItsTagIsAnyOfTheMasksTags()
    {
        var gimmick = new SceneObject("Gimmick") { Tag = "Gimmick_Hit" };

        Assert.True(TagUtility.compareTag(gimmick, (int)(TagMask.Gimmick_Hit | TagMask.Stage)));
        // An empty mask matches no object, not every object.
        Assert.False(TagUtility.compareTag(gimmick, (int)TagMask.None));
        Assert.False(TagUtility.compareTag(gimmick, Tag.Gimmick_Search));
    }

    /// <summary>
    /// Four sectors are 90 degrees wide, counted from the positive x axis towards positive y. The
    /// direction (0.985, -0.174) lies at about 350 degrees and so in sector 3; the half offset
    /// makes sector 0 reach from -45 to 45 degrees, which takes it in.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, 0)]
    [InlineData(0f, 1f, false, 1)]
    [InlineData(-1f, 0f, false, 2)]
    [InlineData(0f, -1f, false, 3)]
    [InlineData(0.985f, -0.174f, false, 3)]
    [InlineData(0.985f, -0.174f, true, 0)]
    public void ADirectionFallsInTheSectorThatHoldsIt(float x, float y, bool isHalfOffset, int sector) =>
        Assert.Equal(sector, MathUtility.CalcAngleType(4, Vector2.Zero, new Vector2(x, y), isHalfOffset));

    /// <summary>
    /// A count of zero has no sector width to divide by, so -1 is returned as the answer for none.
    /// </summary>
    [Fact]
    public void NoSectorsGiveNoSector() => Assert.Equal(-1, MathUtility.CalcAngleType(0, Vector2.Zero, Vector2.One, isHalfOffset: false));

    [Fact]
    public void AnEnumMembersAttributeIsFoundOnlyWhereItIsDeclared()
    {
        Assert.True(EnumUtility<DescriptionAttribute>.tryGetAttribute(Marked.First, out var found));
        Assert.Equal("first", found!.Description);
        Assert.False(EnumUtility<DescriptionAttribute>.hasAttribute(Marked.Second));
    }

    [Fact]
    public void AMessagePackFileComesBackPlainOrScrambledAndAMissingOneIsNothing()
    {
        string folder = Directory.CreateTempSubdirectory("lorvane-pack-").FullName;
        string plain = Path.Combine(folder, "plain.bin"), scrambled = Path.Combine(folder, "scrambled.bin");

        MessagePackUtility.writeMsgPackFile(plain, new[] { 3, 1, 4 });
        MessagePackUtility.writeMsgPackFileEncrypt(scrambled, "wingmate", 77);

        Assert.Equal([3, 1, 4], MessagePackUtility.readMsgPackFile<int[]>(plain)!);
        // The number 77 must be the same for writing and reading, since the scrambled bytes can be
        // undone only with it.
        Assert.Equal("wingmate", MessagePackUtility.readMsgPackFileDecrypt<string>(scrambled, 77));
        Assert.Null(MessagePackUtility.readMsgPackFile<int[]>(Path.Combine(folder, "missing.bin")));
        Directory.Delete(folder, recursive: true);
    }
}
