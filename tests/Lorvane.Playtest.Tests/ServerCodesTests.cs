namespace Lorvane.Playtest.Tests;

/// <summary>A failure's report names each server code that an error dialog shows, beside its number.</summary>
public sealed class ServerCodesTests
{
    [Theory]
    [InlineData("ErrorDialog shows: The stage is not open | Error code 03030000 / 1709", "ErrorDialog shows: The stage is not open | Error code 03030000 / 1709 QUEST_UNOPEN_STAGE")]
    [InlineData("Error code 03030000 / 999999", "Error code 03030000 / 999999")]
    [InlineData("Error code 0303000A", "Error code 0303000A")]
    public void Name_the_code_beside_its_number(string report, string named) => Assert.Equal(named, ServerCodes.Named(report));
}
