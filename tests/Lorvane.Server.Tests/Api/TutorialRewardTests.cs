using System.IO.Hashing;
using System.Text;
using Lorvane.Data;

namespace Lorvane.Server.Tests;

/// <summary>The first flight's result is shown before the account exists; the account must then hold what it showed.</summary>
public sealed class TutorialRewardTests() : ServerFixture([
    param("RESULT_EXP", 120),
    param("RESULT_CLEAR_ITEM", TrainingData),
    param("RESULT_CUBE_ITEM", TrainingData),
    param("RESULT_CUBE_ITEM_NUM", 3)])
{
    private const long TrainingData = 0x0404000000000001;

    [Fact]
    public async Task A_new_account_starts_with_the_first_flights_experience_the_rank_it_reached_and_a_full_tank()
    {
        var user = (await Register()).User!;

        // The test level table asks 50 for each level: 120 lies in the third.
        Assert.Equal(120, user.Exp);
        Assert.Equal(3, user.Level);
        Assert.Equal(Stamina.Max(GameRules.Load(Options.RulesFolder, Options.MasterData!), 3), user.Stamina);
    }

    [Fact]
    public async Task A_new_account_holds_the_clears_reward_and_the_cubes_beside_its_starting_stock()
    {
        var reply = await Register();

        var start = GameRules.Load(Options.RulesFolder, Options.MasterData!).NewPlayer.Items.GetValueOrDefault(TrainingData);
        var held = reply.ItemList!.Where(item => item.ObjectId == TrainingData).Sum(item => item.FreeNum + item.PaidNum);
        Assert.Equal(start + 1 + 3, held);
    }

    private static DataRecordTutorialParam param(string name, long value) =>
        new() { id = Crc32.HashToUInt32(Encoding.UTF8.GetBytes(name)), value = value };
}
