/*
 * Checks the offline service-closing rule and the text for attributes that have no name. The
 * closing test swaps the static deployment settings and moves the test clock.
 */
namespace Lorvane.Game.Tests.Foundation;

public sealed class AppDefTests : GameFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the settings from before
    /// the fixture was set up. Dispose puts them back, because Current is static and would carry
    /// over into other tests.
    /// </summary>
    private readonly DeploymentSettings _settingsBefore = DeploymentSettings.Current;

    public override void Dispose()
    {
        DeploymentSettings.Current = _settingsBefore;
        base.Dispose();
    }

    [Fact]
    public void The_service_closes_by_the_device_clock_one_second_after_its_end()
    {
        Assert.False(AppDef.isServiceCloseOfflineMode);
        // An end time equal to the present second still counts as open; the service closes only
        // when the clock has passed it.
        DeploymentSettings.Current = _settingsBefore with { ServiceEndTime = StartTime.ToUnixTimeSeconds() };
        Assert.False(AppDef.isServiceCloseOfflineMode);
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(AppDef.isServiceCloseOfflineMode);
    }

    /// <summary>
    /// Value 6 is the enum's __Count__ member and prints by that name, while 9 has no member and
    /// prints as a number. Both return an empty string rather than throw.
    /// </summary>
    [Theory]
    [InlineData(6, "Invalid Type __Count__")]
    [InlineData(9, "Invalid Type 9")]
    public void An_attribute_without_a_name_is_logged_and_shows_nothing(int attr, string logged)
    {
        Assert.Equal("", AppDef.getAttributeText((AppDef.eAattribute)attr));
        Assert.Contains(Log, entry => entry.Message.Contains(logged));
    }
}
