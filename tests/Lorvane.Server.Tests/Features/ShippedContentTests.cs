/*
 * Checks the shipped rules and master data against each other without starting a server. Both are
 * loaded into static fields that the tests then share and read. House accounts and gachas come
 * from the rules; gifts, prices, missions and logbook numbers come straight from the master
 * tables. Two helpers decide whether an object id stands for something that can be given or drawn,
 * the broader one falling back on the narrower.
 */
using Lorvane.Data;
using Lorvane.Data.Master;

namespace Lorvane.Server.Tests;

/// <summary>What the server hands out from the shipped content names only things that the shipped master data holds.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Stands before the rules because static fields are initialised in the order they are written,
    /// and loading the rules takes this database.
    /// </summary>
    private static readonly MemoryDatabase Master = new(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));
    private static readonly GameRules Rules = GameRules.Load(GameRules.DefaultFolder, Master);

    [Fact]
    public void The_house_pilots_keep_the_players_rules_for_names_and_messages()
    {
        // The checks return the text to be used, so equality demands that a shipped name or
        // message passes through them unaltered.
        Assert.All(Rules.HouseAccounts, house => Assert.Equal((house.Name, house.Message), (PlayerNames.CheckName(house.Name), PlayerNames.CheckMessage(house.Message))));

        var folder = Directory.CreateTempSubdirectory("lorvane-rules-").FullName;
        try
        {
            Lorvane.Tests.TestRules.Folder(folder);
            // Written after the helper has run, so this is the house_accounts.yaml that gets
            // loaded. Its message is one character over the limit, and the refusal must name the
            // account at fault.
            File.WriteAllText(Path.Combine(folder, "house_accounts.yaml"), $"- {{ name: Talker, level: 1, message: {new string('a', PlayerNames.MaxMessageLength + 1)}, character: 1, ship: 2 }}\n");
            Assert.Contains("Talker", Assert.Throws<InvalidDataException>(() => GameRules.Load(folder, Master)).Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_logbook_numbers_each_kind_from_one_without_a_gap()
    {
        // Sorted numbers are compared with 1 to the row count, so a gap and a duplicate both fail:
        // 1, 2, 4 and 1, 2, 2 each differ from 1, 2, 3.
        foreach (var kind in Master.DataRecordCollectionTable.All.GroupBy(row => row.collection_type))
            Assert.Equal(Enumerable.Range(1, kind.Count()).Select(number => (uint)number), kind.Select(row => (uint)row.collection_number).Order());
    }

    [Fact]
    public void Every_drawable_unit_exists_and_each_pool_holds_one_kind_with_its_pickup_first()
    {
        foreach (var gacha in Rules.Gacha.Groups.SelectMany(group => group.Gachas))
        {
            Assert.NotEmpty(gacha.Pool);
            Assert.Single(gacha.Pool.Select(entry => new ObjectIDValue(entry.Object).Type).Distinct());
            Assert.All(gacha.Pool, entry => Assert.True(isUnit(entry.Object), $"Gacha {gacha.GachaId} draws 0x{entry.Object:X16}, which no master row holds."));
            // Skips the leading pickups and allows none after them: pickup, pickup, other passes,
            // while pickup, other, pickup fails at the third entry.
            Assert.All(gacha.Pool.SkipWhile(entry => entry.Pickup), entry => Assert.False(entry.Pickup));
            Assert.All(gacha.Exchange, product => Assert.Contains(gacha.Pool, entry => entry.Object == product.Product));
        }
    }

    [Fact]
    public void Login_bonus_mission_and_exchange_gifts_have_rows_or_are_orbs_and_prices_are_stock_items()
    {
        var gifts = Master.DataRecordLoginBonusObjectTable.All.Select(row => row.object_id)
            .Concat(Master.DataRecordMissionRewardTable.All.Select(row => row.object_id))
            .Concat(Master.DataRecordExchangeProductTable.All.Select(row => row.product_object_id))
            .Concat(Master.DataRecordExchangeProductPieceTable.All.Select(row => row.product_object_id));
        Assert.All(gifts, id => Assert.True(isGift(id), $"0x{id:X16} has no row of its kind."));

        var prices = Master.DataRecordExchangeProductTable.All.Select(row => row.currency_object_id).Concat(Master.DataRecordExchangeProductPieceTable.All.Select(row => row.currency_object_id));
        // A price must be a row of the item table; unlike a gift, it gets no exemption for being
        // an orb.
        Assert.All(prices, id => Assert.True(Master.DataRecordItemTable.TryFindByitem_id(id, out _)));
        // The checks above pass on empty sequences, so data without a single login bonus or
        // mission has to be refused separately.
        Assert.NotEmpty(Master.DataRecordLoginBonusTable.All);
        Assert.NotEmpty(Master.DataRecordMissionTable.All);
    }

    [Fact]
    public void Every_mission_pays_the_one_reward_that_its_row_shows()
    {
        // A mission's row pictures one reward, so a second row would be paid without being shown.
        var missions = Master.DataRecordMissionTable.All.Select(row => row.mission_reward_id)
            .Select(id => (id, Master.DataRecordMissionRewardTable.FindBymission_reward_id(id).Count()));
        var mentors = Master.DataRecordMentorMissionTable.All.Select(row => row.mentor_mission_reward_id)
            .Select(id => (id, Master.DataRecordMentorMissionRewardTable.FindBymentor_mission_reward_id(id).Count()));
        // Exactly one is demanded, so a mission whose reward id matches no row fails as well.
        Assert.All(missions, reward => Assert.True(reward.Item2 == 1, $"Mission reward {reward.id} has {reward.Item2} rows."));
        Assert.All(mentors, reward => Assert.True(reward.Item2 == 1, $"Mentor mission reward {reward.id} has {reward.Item2} rows."));
    }

    /// <summary>What can be given: orbs, and items, units and stamps that the master data holds.</summary>
    private static bool isGift(long objectId)
    {
        // An orb is accepted by its type alone, with no row looked up.
        var id = new ObjectIDValue(objectId);
        return id.isOrb() || Master.DataRecordItemTable.TryFindByitem_id(objectId, out _) || isUnit(objectId)
            || (id.isStamp() && Master.DataRecordStampTable.All.Any(row => row.object_id == objectId));
    }

    private static bool isUnit(long objectId)
    {
        // The id's type picks the table to search, and an id that is neither a character nor a
        // strike ship is refused without a search.
        var id = new ObjectIDValue(objectId);
        return id.isChara() ? Master.DataRecordCharacterTable.All.Any(row => row.object_id == objectId)
            : id.isStrikeShip() && Master.DataRecordStrikeshipTable.All.Any(row => row.object_id == objectId);
    }
}
