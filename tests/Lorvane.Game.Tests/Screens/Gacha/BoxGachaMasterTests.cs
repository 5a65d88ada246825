/*
 * Builds a small set of master rows and checks what the box draw and the point exchange read from
 * them. Each test first loads the same rows: one event, a set of two boxes, their prizes and a
 * single character. The box test then joins those rows with a server reply holding the packs left,
 * while the exchange test looks units up by object id.
 */
using Lorvane.Data;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.EventGacha;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.Tests.Screens.Quest;

namespace Lorvane.Game.Tests.Screens.Gacha;

/// <summary>The box state built from the master rows of a two-box set, and the units the point exchange can offer.</summary>
public sealed class BoxGachaMasterTests : QuestFixture
{
    /// <summary>
    /// Only Pilot gets a character row below; the other two are prizes that are not units.
    /// </summary>
    private const long Pilot = 0x0100010100000009, Gold = 0x0401000000000000, Cache = 0x0401020000000000;

    /// <summary>
    /// Box 2 is listed before box 1, so the ordered keys in the test come from box_num and not from
    /// row order.
    /// </summary>
    private void loadBoxes() => load(
        new DataRecordEventGacha { event_gacha_id = 7, gacha_cost_object_num = 1, gacha_box_set_id = 3, chara_set_id = 1 },
        new DataRecordEventGachaBoxSet { gacha_box_set_id = 3, box_num = 2, gacha_box_id = 32 },
        new DataRecordEventGachaBoxSet { gacha_box_set_id = 3, box_num = 1, gacha_box_id = 31 },
        new DataRecordEventGachaBox { gacha_box_id = 31, box_index = 1, object_id = Pilot, num = 1, pack_num = 1, reward_type = 1 },
        new DataRecordEventGachaBox { gacha_box_id = 31, box_index = 2, object_id = Gold, num = 500, pack_num = 3 },
        new DataRecordEventGachaBox { gacha_box_id = 32, box_index = 1, object_id = Cache, num = 20, pack_num = 2, is_present = true },
        new DataRecordCharacter { character_id = 9, object_id = Pilot, res_id = 69, rarity = 1 });

    /// <summary>
    /// Stands for the server's reply: the current box's number, and the packs left for each box
    /// index.
    /// </summary>
    private static EventGachaDetail detail(uint boxNum, params (uint index, uint left)[] items) => new(new ResEventGachaDetail
    {
        BoxNum = boxNum,
        BoxNumTotal = boxNum,
        EventGachaItems = [.. items.Select(item => new ResEventGachaItem { BoxIndex = item.index, RemainPackNum = item.left })],
    });

    [Fact]
    public void The_box_state_knows_each_boxs_prizes_its_prize_and_what_goes_to_the_gift_box()
    {
        loadBoxes();
        var info = BoxGachaUIInfo.create(7, detail(1, (1, 1), (2, 2)));

        Assert.Equal([1u, 2u], info.rewardList.Keys);
        Assert.Equal([1u, 2u], info.rewardList[1].Select(row => row.box_index));
        // Two boxes in the set, and 1 + 2 = 3 packs left. The count comes from the reply; the
        // master rows of box 1 hold 1 + 3 = 4.
        Assert.Equal((2u, 3u), (info.MaxBoxSetNum, info.remainPackNum));
        // The lookup goes by box id, 31, and not box number. Index 1 is the row with reward_type
        // 1, and an unknown box gives false.
        Assert.True(info.IsRareItem(31, 1));
        Assert.False(info.IsRareItem(31, 2));
        Assert.False(info.IsRareItem(99, 1));
        // One gift-box row among the indices is enough: box 32 has no row 3, but its row 1 is
        // marked is_present.
        Assert.True(info.IsAvailableSendPresentBoxItem(32, [3, 1]));
        Assert.False(info.IsAvailableSendPresentBoxItem(31, [1, 2]));
        Assert.Equal(32u, BoxGachaUIInfo.boxIdOf(7, 2));
        // The set has no fifth box, and 0 is the answer for none.
        Assert.Equal(0u, BoxGachaUIInfo.boxIdOf(7, 5));
    }

    [Fact]
    public void The_point_exchange_offers_only_units_that_the_master_data_has()
    {
        loadBoxes();
        Assert.NotNull(GachaPurchaseDialogUIController.unitOf(new ObjectIDValue(Pilot)));
        // This id has no character row, so it gives null, as does Gold, which is not a unit.
        Assert.Null(GachaPurchaseDialogUIController.unitOf(new ObjectIDValue(0x010001010000000F)));
        Assert.Null(GachaPurchaseDialogUIController.unitOf(new ObjectIDValue(Gold)));
    }
}
