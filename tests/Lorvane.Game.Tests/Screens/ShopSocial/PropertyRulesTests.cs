/*
 * Checks two rules of the property screen: how remaining seconds become a number with a unit
 * label, and which menu and tab an item appears under. Both rules are static and work from plain
 * values, so the tests need no screen. The time cases come from a shared data property because the
 * message labels are used as expected values.
 */
using Lorvane.Game.Screens;
using Menu = Lorvane.Game.Screens.PropertyScreen.eMenuID;
using ML = Lorvane.Game.MessageLabels;
using Tab = Lorvane.Game.Screens.PropertyScreen.eTab;

namespace Lorvane.Game.Tests.Screens.ShopSocial;

public class PropertyRulesTests
{
    /// <summary>
    /// Part units are dropped: 5400 seconds reads as 1 hour and 3570 as 59 minutes. Above the day
    /// range the number stops at 100 with its own label, so 200 days gives 100, and a time already
    /// past gives 0 minutes.
    /// </summary>
    public static TheoryData<long, int, ulong> TimesLeft => new()
    {
        { 90 * 60, 1, ML.system.time.TIME_HOUR },
        { (59 * 60) + 30, 59, ML.system.time.TIME_MINUTE },
        { 5 * 86400, 5, ML.system.time.TIME_DAY },
        { 200L * 86400, 100, ML.system.time.TIME_DAY_OVER },
        { -30, 0, ML.system.time.TIME_MINUTE },
    };

    [Theory]
    [MemberData(nameof(TimesLeft))]
    public void TheTimeLeftBadgeCountsInTheLargestUnitThatFits(long seconds, int number, ulong unit) =>
        Assert.Equal((number, unit), PropertyItemInfo.getRemainDate(seconds));

    /// <summary>
    /// For pieces the third byte has to agree with the tab: 00 goes with Character and 01 with
    /// StrikeShip. Training items with 01 there still show under Character.
    /// </summary>
    [Theory]
    [InlineData(0x0402000000000001, Menu.RecoveryItems, Tab.Character, true)]
    [InlineData(0x040B000000000001, Menu.Other, Tab.Character, true)]
    [InlineData(0x040A000000000001, Menu.Piece, Tab.Character, true)]
    [InlineData(0x040A000000000001, Menu.Piece, Tab.StrikeShip, false)]
    [InlineData(0x040A010000000001, Menu.Piece, Tab.StrikeShip, true)]
    [InlineData(0x0403000000000001, Menu.TrainingItems, Tab.Character, true)]
    [InlineData(0x0404000000000001, Menu.TrainingItems, Tab.Character, true)]
    [InlineData(0x0404010000000001, Menu.TrainingItems, Tab.Character, true)]
    [InlineData(0x0402000000000001, Menu.Other, Tab.Character, false)]
    public void EachItemBelongsToOneMenu(long objectId, Menu menu, Tab tab, bool shown) =>
        Assert.Equal(shown, PropertyScreen.isInMenu(new ObjectIDValue(objectId), menu, tab));
}
