/*
 * Covers the rules by which icons turn their data into something shown: shortened counts, the tag,
 * touchability, rarity stars and the row of sub abilities. Most tests make an IconCreateData
 * through its factory methods, adjust it, hand it to the icon code and read the result. The count
 * text, the tag and the hidden rarity need no scene objects; the others get a small icon with just
 * the parts the called method uses. Star, LargeIconWithAbilityRow and Ability build those parts.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>
/// Counts from 100,000 are divided by a thousand and from 100,000,000 by a million, and the
/// fraction is dropped: 123,456 gives 123K. The division is in single precision, which rounds
/// 99,999,999 to 100,000,000 and so gives 100000K, while the choice of unit still goes by the exact
/// count. A switch to double or integer division would change that text to 99999K.
/// </summary>
public class IconTests : GameFixture
{
    // The short count keeps bare digits, where a panel's amounts are grouped in threes.
    [Theory]
    [InlineData(999u, "999")]
    [InlineData(1_234u, "1234")]
    [InlineData(10_000u, "10000")]
    [InlineData(99_999u, "99999")]
    [InlineData(100_000u, "100K")]
    [InlineData(123_456u, "123K")]
    [InlineData(99_999_999u, "100000K")]
    [InlineData(100_000_000u, "100M")]
    [InlineData(123_456_789u, "123M")]
    [InlineData(999_999_999u, "1000M")]
    [InlineData(4_294_967_295u, "4294M")]
    public void LargeCountsShortenWithKAndMInSinglePrecisionAndBareDigits(uint count, string text) =>
        Assert.Equal(text, GameTextUtility.calcGetKMNumText(count));

    [Fact]
    public void TheTagIsTheFirstFlagThatAppliesAndFlagGroupsSetWhole()
    {
        // Support and Setting are both set, and Setting is the one that shows.
        var data = Icon.createLargeCharaData(1, new ObjectIDValue(0x0100010000000001), 1, 5, 2, (uint)(Icon.eBitFlag.Support | Icon.eBitFlag.Setting), true, true);
        Assert.Equal(CharaLargeIconSet.eTag.Setting, CharaLargeIconSet.tagOf(data));

        // A group of bits is set even when one of them already is.
        data.UpdateBitFlag(Icon.eBitFlag.Setting | Icon.eBitFlag.FormaiotnRemove, true);
        // Setting was already on, so an update that skipped a group once any of its bits was set
        // would lose the removal flag. With both on, removal outranks Setting.
        Assert.Equal(CharaLargeIconSet.eTag.FormationRemove, CharaLargeIconSet.tagOf(data));
        data.isHideRarity = true;
        // Hiding affects only what is shown; the stored rarity stays 2 for code that still needs
        // it.
        Assert.Equal(AppDef.RarityType.__Invalid__, data.shownRarity);
        Assert.Equal(2u, data.rarity);
    }

    /// <summary>
    /// Any one of the three reasons is enough to make the icon touchable, and with none of them it
    /// lets touches be.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void AnIconTakesTouchesOnlyWhenATapMeansSomething(bool isReport, bool isDetail, bool isClickDetail, bool isTouchable)
    {
        var icon = new SceneObject("Icon").AddComponent<CharaIconSet>();
        var touch = new SceneObject("Touch").AddComponent<Image>();
        touch.Transform.SetParent(icon.Transform, keepWorldPose: false);
        icon._touchAreaObject = touch;
        var data = Icon.createCharaData(1, new ObjectIDValue(0x0100010000000001), 1, 1, 0, isReport, isDetail);
        // Has to be set before the callbacks are wired, since that call reads the data to decide
        // on touches.
        data.isCkickAutoDailog = isClickDetail;

        new IconCreater().setClickCallbackEvent(data, icon);

        Assert.Equal(isTouchable, icon.isTouchEnable);
    }

    /// <summary>
    /// Rarities count from zero, so 0 lights one star and 4 lights all five in the group.
    /// </summary>
    [Theory]
    [InlineData(0u, 1)]
    [InlineData(2u, 3)]
    [InlineData(4u, 5)]
    public void ARarityLightsOneStarMoreThanItsNumber(uint rarity, int lit)
    {
        var group = new SceneObject("Stars").AddComponent<RarityStarGroupUISet>();
        group._starList = [.. Enumerable.Range(0, 5).Select(_ => Star())];

        group.setup(rarity);

        Assert.Equal(lit, group.litCount);
    }

    [Fact]
    public void TheAbilityRowShowsAtMostFourSubAbilitiesAndSaysSoWhenThereAreNone()
    {
        var (icon, noAbility) = LargeIconWithAbilityRow();
        // Six sub abilities, two more than the row shows, so the limit of four is really reached.
        var sub = Enumerable.Range(1, 6).Select(id => new Ability(DataRecordAbility.eASCategory.CubeSubAbility, (uint)id));
        var main = new Ability(DataRecordAbility.eASCategory.CubeMainAbility, 99);
        var data = Icon.createLargeCubeData(1, new ObjectIDValue(0x0300010000000001), 1, 3, 0, true, true);

        data.abilityList = [main, .. sub];
        icon.CreateAbilityList(data);
        Assert.Equal(4, icon.abilityListItems.Count(item => item.SceneObject.IsActive));
        Assert.False(noAbility.IsActive);

        // The same icon is filled again, so the four items from before must be hidden. A main
        // ability does not count for this row, so a list holding only that one brings up the text
        // for none.
        data.abilityList = [main];
        icon.CreateAbilityList(data);
        Assert.Equal(0, icon.abilityListItems.Count(item => item.SceneObject.IsActive));
        Assert.True(noAbility.IsActive);
    }

    private static RarityStarUISet Star()
    {
        var star = new SceneObject("Star").AddComponent<RarityStarUISet>();
        star._onObject = new SceneObject("On");
        star._offObject = new SceneObject("Off");
        return star;
    }

    /// <summary>
    /// Gives the icon the three things the row needs: a parent for the items, a template to copy
    /// and the object shown when there are no sub abilities.
    /// </summary>
    private static (CharaLargeIconSet Icon, SceneObject NoAbility) LargeIconWithAbilityRow()
    {
        var icon = new SceneObject("Large").AddComponent<CharaLargeIconSet>();
        var row = new SceneObject("Row");
        row.Transform.SetParent(icon.Transform, keepWorldPose: false);
        var noAbility = new SceneObject("None");
        icon._abilityParentRect = row.Transform;
        icon._templateAbilityListItem = new SceneObject("Ability").AddComponent<CharaLargeIconAbilitySet>();
        icon._visibleObjList[CharaLargeIconSet.eVisible.NoAbilityText] = noAbility;
        return (icon, noAbility);
    }

    /// <summary>
    /// Only category and icon vary; the ability id repeats the icon id, and each entry counts as
    /// open.
    /// </summary>
    private sealed record Ability(DataRecordAbility.eASCategory asCategory, uint iconId) : IASAbility
    {
        public DataRecordAbility.eASType asType => default;

        public DataRecordAbility.eASDispCategory asDispCategory => default;

        public uint lv => 1;

        public uint maxLv => 1;

        public uint abilityId => iconId;

        public bool isOpen => true;

        public CacheASOpenCondition? openCondition => null;

        public uint subId => 0;

        public uint enableId => 0;

        public bool isValidEnableId => false;

        public AbilityOverrideIdObject overrideId => default;

        public bool isValidOverrideId => false;
    }
}
