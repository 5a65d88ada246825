using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

public sealed class RegisterTests
{
    /// <summary>The parts the game itself adds, without the doubles these tests register.</summary>
    private static List<(uint Id, Type Type)> GameEntries() =>
        FwMultiplayObjectRegister_Register.GameTypes
            .Where(part => part.GetType().Assembly == typeof(FwMultiplayObjectRegister).Assembly)
            .SelectMany(part => part.Types)
            .ToList();

    [Fact]
    public void The_game_parts_share_the_battle_range_without_a_clash()
    {
        var entries = GameEntries();

        Assert.NotEmpty(entries);
        Assert.All(entries, entry => Assert.InRange(entry.Id, FwMultiplayObjectRegister.FirstGameTypeId, 99u));
        Assert.Empty(entries.GroupBy(entry => entry.Id).Where(group => group.Count() > 1).Select(group => group.Key));
        Assert.Empty(entries.GroupBy(entry => entry.Type).Where(group => group.Count() > 1).Select(group => group.Key));
        Assert.Matches("^[0-9A-F]{8}$", new FwMultiplayObjectRegister().Hash);
    }

    [Theory]
    [InlineData(47u, typeof(InGameArea))]
    [InlineData(50u, typeof(InGameAttackManager))]
    [InlineData(61u, typeof(InGameEnemyWall))]
    [InlineData(62u, typeof(InGameGimmickManager))]
    [InlineData(86u, typeof(InGameStatusManager))]
    [InlineData(92u, typeof(InGameTime))]
    public void Battle_types_keep_the_ids_every_member_expects(uint id, Type type) =>
        Assert.Contains((id, type), GameEntries());
}
