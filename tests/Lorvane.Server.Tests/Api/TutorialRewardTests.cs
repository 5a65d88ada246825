using System.IO.Hashing;
using System.Text;
using Lorvane.Data;

namespace Lorvane.Server.Tests;

/// <summary>The first flight's result is shown before the account exists; the account must then hold what it showed.</summary>
public sealed class TutorialRewardTests()
    : ServerFixture([new DataRecordTutorialParam { id = Crc32.HashToUInt32(Encoding.UTF8.GetBytes("RESULT_EXP")), value = 120 }])
{
    [Fact]
    public async Task A_new_account_starts_with_the_first_flights_experience_the_rank_it_reached_and_a_full_tank()
    {
        var user = (await Register()).User!;

        // The test level table asks 50 for each level: 120 lies in the third.
        Assert.Equal(120, user.Exp);
        Assert.Equal(3, user.Level);
        Assert.Equal(Stamina.Max(GameRules.Load(Options.RulesFolder, Options.MasterData!), 3), user.Stamina);
    }
}
