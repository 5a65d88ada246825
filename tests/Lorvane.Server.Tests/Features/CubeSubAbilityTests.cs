/*
 * Checks the sub-abilities that a player's first cubes are given. The constructor adds four
 * abilities to the master data, writes its own cube rules and restarts the server before the test
 * registers a player.
 */
using Lorvane.Data;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class CubeSubAbilityTests : ServerFixture
{
    public CubeSubAbilityTests()
        : base([.. new uint[] { 501, 502, 503, 504 }.Select(id => new DataRecordAbility { ability_id = id, as_type = 3 })])
    {
        // More slots than choices: every cube of rarity 1 takes each usable choice once; none of weight 0, none the master lacks.
        File.WriteAllText(Path.Combine(Options.RulesFolder, "cube_abilities.yaml"), """
            slots_by_rarity: { 1: 5 }
            pool:
              - { ability_id: 501, weight: 10 }
              - { ability_id: 502, weight: 10, level: 2 }
              - { ability_id: 503, weight: 1 }
              - { ability_id: 504, weight: 0 }
              - { ability_id: 505, weight: 50 }
            """);
        // The base constructor has already run by now, so the server is restarted to take up the
        // rules just written.
        Restart();
    }

    [Fact]
    public async Task A_new_cube_rolls_distinct_sub_abilities_from_the_pool_and_keeps_them()
    {
        var start = await Register();

        Assert.Equal(2, start.TalunCubeList!.Count);
        // Five slots yield only three abilities; the levels show that an entry without one counts
        // as level 1. Sorting leaves the roll order out of it.
        foreach (var cube in start.TalunCubeList)
            Assert.Equal([(501L, 1u), (502L, 2u), (503L, 1u)], cube.Subabilities!.Select(ability => (ability.AbilityId, ability.Level)).Order());

        var again = await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = start.User!.Udid });
        // Compared unsorted, so a login must also return the cubes and their abilities in the same
        // order.
        Assert.Equal(
            start.TalunCubeList.Select(cube => cube.Subabilities!.Select(ability => ability.AbilityId).ToList()),
            again.TalunCubeList!.Select(cube => cube.Subabilities!.Select(ability => ability.AbilityId).ToList()));
    }
}
