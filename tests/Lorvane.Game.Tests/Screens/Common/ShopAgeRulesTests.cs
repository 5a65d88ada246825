/*
 * Checks the shop's age arithmetic and its test of a typed birth month with plain numbers, without
 * a game fixture. The current date is passed in as an argument, so the results do not depend on
 * the day of the run.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Common;

public class ShopAgeRulesTests
{
    /// <summary>
    /// From June 2013 to June 2030 is 17 calendar years, less one because the birth month is not
    /// over: 16. A birth in May gives the full 17.
    /// </summary>
    [Theory]
    // born, now, age: the birthday counts only once its month is over
    [InlineData(2013u, 6u, 2030, 6, 16)]
    [InlineData(2013u, 5u, 2030, 6, 17)]
    [InlineData(2013u, 7u, 2030, 6, 16)]
    [InlineData(2013u, 12u, 2030, 1, 16)]
    public void AnAgeCountsWholeYearsSinceTheBirthMonth(uint year, uint month, int nowYear, int nowMonth, long age) =>
        Assert.Equal(age, ShopAgeRules.ageOf(year, month, nowYear, nowMonth));

    [Theory]
    [InlineData("2009", "4", true)]
    [InlineData("19x9", "4", false)]
    [InlineData("", "4", false)]
    [InlineData("2009", "13", false)]
    [InlineData("2009", "0", false)]
    [InlineData("0", "4", false)]
    [InlineData("2031", "1", false)]
    [InlineData(" 1990 ", "12", true)]
    [InlineData("-1990", "12", false)]
    public void TheAgeFormSendsOnlyARealMonthOfARealYear(string yearText, string monthText, bool sends)
    {
        // Text that is no number parses to null and becomes 0, which the check refuses as a year
        // and as a month.
        uint year = ShopAgeRules.parse(yearText) ?? 0, month = ShopAgeRules.parse(monthText) ?? 0;
        Assert.Equal(sends, ShopAgeRules.isPlausibleBirth(year, month, nowYear: 2030));
    }
}
