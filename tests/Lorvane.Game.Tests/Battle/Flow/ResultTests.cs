/*
 * Checks the parts of the battle result that can be computed without playing a battle: reward
 * tiles and badges, places on the result stage, the notice for a lost room, the camera prefab, the
 * challenge ladder's scrolling and the screenshot. Result builds the reward data that the tile
 * tests pass to listOf. The ladder tests feed the position returned by start into move, as a frame
 * loop would. The screenshot test swaps the global graphics device for a recorder and puts it back
 * when done.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using ItemType = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;
using Rank = Lorvane.Game.Network.Quest.QuestResultResult.eRank;
using Reward = Lorvane.Game.Screens.IconCreater.eReward;
using BattleLabels = Lorvane.Game.MessageLabels.ingame.battle;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Tests.Battle.Flow;

public sealed class ResultTests
{
    private static readonly ObjectIDValue Coin = ObjectIDValue.GoldId;
    private static readonly ObjectIDValue Cube = new(0x0300000100000001);

    [Fact]
    public void Each_added_object_gives_its_index_to_the_first_icon_of_its_kind_in_reward_then_drop_order()
    {
        // Four icons come out: the cube and the coin given as rewards, then the two dropped cubes.
        // The added indexes 71 and 72 are both for cubes.
        var result = Result(
            [new(ItemType.Clear, Cube, 1, true, Rank.__Invalid__), new(ItemType.FirstRank, Coin, 5, false, Rank.B)],
            [(Cube, 71), (Cube, 72)],
            Cube, Cube);

        var icons = ResultRewardIcon.listOf(result);

        // The reward cube takes 71, the coin finds no entry, the first dropped cube takes 72 and
        // the last finds none left. long.MinValue marks an icon without an index.
        Assert.Equal([71, long.MinValue, 72, long.MinValue], icons.Select(icon => icon.DataIndex));
        Assert.Equal([Reward.Clear, Reward.RankB, Reward.None, Reward.None], icons.Select(icon => icon.RewardType));
        Assert.Equal(IconCreater.eRewardCondition.New, icons[0].Condition);
        // Handing out the indexes must not use up the result's own list, which still holds both
        // entries.
        Assert.Equal(2, result.addItemList.Count);
    }

    [Fact]
    public void Like_pickups_share_one_tile_of_their_sum_while_each_unit_and_each_badged_reward_keeps_its_own()
    {
        // Each drop counts as one, so the three coins become one tile of 3 while the two cubes
        // stay apart. The clear reward of 150 coins keeps its own tile, since merging it would
        // lose its badge.
        var result = Result([new(ItemType.Clear, Coin, 150, false, Rank.__Invalid__)], [], Coin, Cube, Coin, Cube, Coin);

        var icons = ResultRewardIcon.listOf(result);

        Assert.Equal([(Coin, 150u, Reward.Clear), (Coin, 3u, Reward.None), (Cube, 1u, Reward.None), (Cube, 1u, Reward.None)],
            icons.Select(icon => (icon.Item.objId, icon.Item.amount, icon.RewardType)));
    }

    /// <summary>
    /// The rank matters only for a first-rank reward: a battle pickup with rank S gets no badge,
    /// nor does a first-rank reward whose rank is invalid.
    /// </summary>
    [Theory]
    [InlineData(ItemType.FirstClear, Rank.__Invalid__, Reward.FirstClear)]
    [InlineData(ItemType.FirstRank, Rank.S, Reward.RankS)]
    [InlineData(ItemType.FirstRank, Rank.C, Reward.RankC)]
    [InlineData(ItemType.FirstRank, Rank.__Invalid__, Reward.None)]
    [InlineData(ItemType.BattleGet, Rank.S, Reward.None)]
    public void A_reward_is_badged_by_why_it_was_given(ItemType type, Rank rank, Reward badge) =>
        Assert.Equal(badge, new QuestResultResult.GetItemData(type, Coin, 1, false, rank).getIconRewardType());

    /// <summary>
    /// Around the ring Front, Right, Back, Left, slot 0 is the player, slot 1 the next place, slot
    /// 2 the one before and slot 3 the one opposite. For a player at Right that gives Right, Back,
    /// Front, Left.
    /// </summary>
    [Theory]
    [InlineData(DockingPos.Front, new[] { DockingPos.Front, DockingPos.Right, DockingPos.Left, DockingPos.Back })]
    [InlineData(DockingPos.Right, new[] { DockingPos.Right, DockingPos.Back, DockingPos.Front, DockingPos.Left })]
    [InlineData(DockingPos.Back, new[] { DockingPos.Back, DockingPos.Left, DockingPos.Right, DockingPos.Front })]
    public void The_player_stands_in_front_and_the_others_keep_their_places_around_it(DockingPos self, DockingPos[] slots) =>
        Assert.Equal(slots, Enumerable.Range(0, 4).Select(slot => InGameResult3DController.getDockingPos(self, slot)));

    /// <summary>
    /// Back to room with the room gone: a guest reads how its host went, and that it goes home; a host whose own link was lost reads
    /// that, in the fight's words, which send it to the map of its stage, where it goes. Never the guest's word that the host has gone
    /// to a player whose own link went; a host that told the room it went, whose game took the relay along, is still told of.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, BattleLabels.DISCONNECT_DIALOG_TITLE, BattleLabels.DISCONNECT_DIALOG)]
    [InlineData(false, false, false, true, BattleLabels.DISCONNECT_DIALOG_TITLE, BattleLabels.DISCONNECT_DIALOG)]
    [InlineData(true, false, false, false, ResultLabels.REWARD_NEXT_DISCONNECT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_DISCONNECT_DIALOG)]
    [InlineData(true, false, false, true, ResultLabels.REWARD_NEXT_LINK_LOST_DIALOG_TITLE, ResultLabels.REWARD_NEXT_LINK_LOST_DIALOG)]
    [InlineData(true, false, true, false, ResultLabels.REWARD_NEXT_HOST_LEFT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_HOST_LEFT_DIALOG)]
    [InlineData(true, true, true, true, ResultLabels.REWARD_NEXT_HOST_QUIT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_HOST_QUIT_DIALOG)]
    public void A_room_gone_at_the_result_is_told_as_the_player_lost_it(bool isGuest, bool hostClosedItsGame, bool hostLeft, bool ownLinkLost, ulong title, ulong message) =>
        Assert.Equal((title, message), InGameResult.roomGoneNotice(isGuest, hostClosedItsGame, hostLeft, ownLinkLost));

    [Fact]
    public void The_result_camera_fits_the_outcome_and_the_squad()
    {
        using var game = new GameFixture();
        // The path is asked for repeatedly because a win may choose between prefabs; a player
        // alone gets the same one in all twenty tries.
        var solo = Enumerable.Range(0, 20).Select(_ => InGameResult3DController.getPath(true, 1)).Distinct();
        Assert.Equal(["camera/prefab/pf_ingameresultcamerawin02"], solo);
        // Two hundred tries make it all but certain that each of the three prefabs turns up if the
        // choice is anything like even. Sorting removes the random order in which they were first
        // seen.
        var four = Enumerable.Range(0, 200).Select(_ => InGameResult3DController.getPath(true, 4)).Distinct().Order();
        Assert.Equal(["camera/prefab/pf_ingameresultcamerawin00", "camera/prefab/pf_ingameresultcamerawin01", "camera/prefab/pf_ingameresultcamerawin02"], four);
        Assert.Equal("camera/prefab/pf_ingameresultcameralose00", InGameResult3DController.getPath(false, 3));
    }

    [Fact]
    public void A_ladder_that_fits_its_view_arrives_at_once_and_a_tall_one_climbs_row_by_row()
    {
        // Three rows of 100 with gaps of 10 in a view of 400: nothing to scroll.
        var fits = new ChallengeTierScroll([100, 100, 100], 10, 400, 10);
        Assert.False(fits.CanScroll);
        // With no tier flagged the start is the last row, index 2. Position 1 is what a ladder
        // that can't scroll reports.
        Assert.Equal((2, 1f), fits.start([false, false, false]));
        // The given position of 0.3 and the speed don't matter here: without room to scroll the
        // move ends at 1 in a single step.
        Assert.Equal((1f, true), fits.move(0.3f, fits.targetFor(1), 0.016f, 1500));

        // Six rows in a view of 250: 650 - 250 = 400 to scroll.
        var tall = new ChallengeTierScroll([100, 100, 100, 100, 100, 100], 10, 250, 10);
        // Six rows of 100 and five gaps of 10 make 650, so ContentHeight is the part that doesn't
        // fit in the view, not the full height.
        Assert.Equal(400, tall.ContentHeight);
        // Without a flagged tier a tall ladder starts at its last row with position 0, the
        // opposite end of the scale from the ladder that fits.
        Assert.Equal((5, 0f), tall.start([false, false, false, false, false, false]));
        // The first flagged row, index 3, is where the climb starts. Its position is 90 of the 400
        // that can scroll, or 0.225.
        var (index, position) = tall.start([false, false, false, true, true, true]);
        Assert.Equal(3, index);
        Assert.Equal((330 - 250 + 10) / 400f, position, 4);

        // The move to the row above stops on its target.
        var target = tall.targetFor(2);
        // Row 2 lies at 190 of 400, or 0.475. A larger position is further up the ladder.
        Assert.Equal((430 - 250 + 10) / 400f, target, 4);
        var (moved, arrived) = tall.move(position, target, 0.01f, 1500);
        Assert.False(arrived);
        // At a speed of 1500 a step of 0.01 seconds covers 15 of the 400, so the position goes
        // from 0.225 to 0.2625.
        Assert.Equal(position + (15 / 400f), moved, 4);
        // A full second would cover 1500, far past the target, so the move must clamp to the
        // target exactly and report arrival.
        Assert.Equal((target, true), tall.move(moved, target, 1f, 1500));
    }

    [Fact]
    public void A_ladder_without_rows_has_nothing_to_climb()
    {
        var empty = new ChallengeTierScroll([], 10, 400, 10);
        Assert.False(empty.CanScroll);
        // No rows must not lead to a division by a scroll height that isn't there; the move simply
        // ends at 1.
        Assert.Equal((1f, true), empty.move(0f, 1f, 0.016f, 1500));
    }

    [Fact]
    public void A_picture_is_named_by_its_local_time_and_kept_under_the_games_folder_of_pictures()
    {
        // Month, day, hour, minute and second are padded to two digits, so 7:05:03 becomes 070503
        // and names sort by time.
        Assert.Equal("ScreenShot-2030-01-09_070503.png", InGameScreenShots.createFileName(new DateTime(2030, 1, 9, 7, 5, 3)));
        using var game = new GameFixture();
        var shots = GameFixture.Spawn<InGameScreenShots>();
        var path = shots.CreateFilePath("ScreenShot-x.png");
        Assert.Equal(Path.Combine(Host.Current.PicturesFolder, "LORVANE", "ScreenShot-x.png"), path);
        // Asking for the path also creates its folder, so the picture can be written straight
        // away.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void A_picture_is_drawn_into_a_target_of_its_own_that_is_let_go_and_each_camera_gets_its_own_target_back()
    {
        using var game = new GameFixture();
        var device = new RecordingDevice();
        var previous = Lorvane.Engine.Graphics.Device;
        Lorvane.Engine.Graphics.Device = device;
        try
        {
            var own = new RenderTexture(64, 64);
            var result = new SceneObject("result").AddComponent<Camera>();
            var systemUi = new SceneObject("system ui").AddComponent<Camera>();
            systemUi.Target = own;

            // The null between the cameras stands for one that is missing; it is skipped without a
            // draw and without stopping the capture.
            var png = InGameScreenShots.capture([result, null, systemUi]);

            // Reads are made distinct because only the texture matters here, not how many calls it
            // took to read it back.
            var picture = Assert.Single(device.Read.Distinct());
            Assert.Equal([picture, picture], device.DrawnInto);
            // The picture's texture must be released once its pixels are read, or each screenshot
            // would keep a screen-sized target.
            Assert.False(picture.IsCreated);
            Assert.Equal((Display.Width, Display.Height), (picture.Width, picture.Height));
            Assert.Null(result.Target);
            Assert.Same(own, systemUi.Target);
            // These four bytes open the PNG signature. The recorder fills in no pixels, so only
            // the format can be checked and not the image.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        }
        finally
        {
            Lorvane.Engine.Graphics.Device = previous;
        }
    }

    /// <summary>Notes the target of every camera drawn and every texture read back.</summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public List<RenderTexture?> DrawnInto { get; } = [];

        public List<RenderTexture> Read { get; } = [];

        public float PixelsPerUnit => 1f;

        public void BeginFrame()
        {
        }

        /// <summary>
        /// The target is noted at the moment of drawing because the capture gives each camera its
        /// earlier target back afterwards.
        /// </summary>
        public void Draw(DrawList list) => DrawnInto.Add(list.Camera?.Target);

        public void EndFrame()
        {
        }

        public void ReadPixels(RenderTexture texture, Span<byte> pixels) => Read.Add(texture);
    }

    /// <summary>
    /// Builds a cleared result from the given rewards, added objects and drops. Each drop id
    /// becomes a separate battle pickup with a count of 1, so repeating an id is how a test asks
    /// for several of the same object.
    /// </summary>
    private static QuestResultResult Result(QuestResultResult.GetItemData[] items, List<(ObjectIDValue, long)> added, params ObjectIDValue[] drops)
    {
        var exp = new ExpValueObject(0, 1, null, 0);
        var drop = new Lorvane.Data.Api.Response.ResDropRewardData
        {
            DropItemType = 3,
            RewardList = [.. drops.Select(id => new Lorvane.Data.Api.Response.ResReward { ObjectId = id.ID, Num = 1, RewardType = (int)ItemType.BattleGet })],
        };
        return new QuestResultResult(
            QuestResultResult.eEndType.Clear, 0, 0, false, 0, [], [], 0, 0, exp, exp, items, [],
            [new(new Lorvane.Game.Network.Common.BaseQuestResult.DropReward(drop))], added);
    }
}
