/*
 * Checks the multiplayer test scene through its controller and the nested parts it uses: the stage
 * list, the room properties for a new lobby, the start and end of the scene, the join-failure
 * dialog and two number helpers. The stage test fills the shared quest cache first, because the
 * list comes from both the server's quests and the master records. The scene tests spawn a
 * controller and drive it by direct calls, then read its state. The number tests call static
 * methods and need no scene.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Battle;
using Lorvane.Game.DevTools;
using Lorvane.Game.Network;
using Lorvane.Game.Tests.Screens.Quest;
using Controller = Lorvane.Game.DevTools.MultiplayTestSceneController;

namespace Lorvane.Game.Tests.DevTools;

public sealed class MultiplayTestSceneTests : QuestFixture
{
    public override void Dispose()
    {
        // The quest cache is a singleton that outlives a test, so it is torn down here if one
        // exists; otherwise its synced quests would still be there for the next test.
        if (NetCacheQuestInfo.checkInstance())
            NetCacheQuestInfo.Instance.teardown();
        base.Dispose();
    }

    [Fact]
    public void The_stage_list_takes_the_playable_quests_in_order_and_leaves_out_one_without_a_stage_record()
    {
        // Records exist for stages 01 and 03 only, while the server sync below also reports 02 as
        // playable. The list must therefore drop 0x00010102 and keep the other two in order.
        load(stage(0x00010101, "World01_Stage01", 0x00010100), stage(0x00010103, "World01_Stage03", 0x00010100));
        if (!NetCacheQuestInfo.Instance.IsSetup)
            NetCacheQuestInfo.Instance.setup();
        NetCacheQuestInfo.Instance.syncServer(
            [new ResWorld { WorldId = 0x00010000 }],
            [new ResQuest { StageId = 0x00010101, PlayLimitNum = 1 }, new ResQuest { StageId = 0x00010102, PlayLimitNum = 1 }, new ResQuest { StageId = 0x00010103, PlayLimitNum = 1 }],
            isQuestDataListDarty: false);

        var stages = Controller.UIPreparation.getPlayableStages();
        Assert.Equal(["World01_Stage01", "World01_Stage03"], stages.Select(record => record.getStageLabel()));
    }

    [Theory]
    [InlineData(false, InGameLobby.LobbyType.MultiplayTest)]
    [InlineData(true, InGameLobby.LobbyType.MultiplayTest_Solo)]
    public void A_new_room_is_a_numbered_room_of_four_of_the_test_lobby_that_searches_find(bool isSingle, InGameLobby.LobbyType lobbyType)
    {
        var lobby = new Controller.LobbyAccessorInGame();
        var room = lobby.getCreateRoomProperty(isSingle);

        Assert.Equal(4, room.MaxMembers);
        Assert.False(room.IsPrivate);
        Assert.True(room.IsJoinable);
        // Unboxing to long works only if the property was stored as a long; a boxed int would
        // throw here. The type is thus part of what is checked.
        var number = (long)room.CustomProperties![InGameLobby.PropertyName.RoomId]!;
        Assert.InRange(number, 0, 999_999);
        // The room's id is the same number as plain text, without padding: 42 gives "42", not
        // "000042".
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), room.RoomId);
        Assert.Equal((long)lobbyType, room.CustomProperties[InGameLobby.PropertyName.LobbyType]);
        Assert.Equal(0L, room.CustomProperties[InGameLobby.PropertyName.QuestId]);

        var keys = InGameLobby.LobbyInfo.UserToRoom;
        // The search condition names the lobby type by the column that UserToRoom maps it to. It
        // has to use the type the room was created with, or a search would not find such a room.
        Assert.Equal($"({keys[InGameLobby.PropertyName.LobbyType]} = {(int)lobbyType});", lobby.getCondition(isSingle).createSql(keys));
        Assert.Equal(FwSceneDirectorDef.AppSceneDirectorType.InGame, lobby.getNextScene());
    }

    [Fact]
    public void The_scene_ends_only_once_started_and_leads_back_to_the_menu_until_a_battle_is_chosen()
    {
        var scene = Spawn<Controller>();
        Assert.False(scene.isEnd());
        Assert.Null(scene.getNextSceneInitParam());
        Assert.Equal(FwSceneDirectorDef.AppSceneDirectorType.DeveloperMenu, scene.getNextScene());
        // Starting moves the scene to Login, which is not an end state, so isEnd stays false on
        // both sides of this call.
        scene.startIn();
        Assert.Equal(Controller.State.Login, scene.currentState);
        Assert.False(scene.isEnd());
    }

    /// <summary>
    /// A full room has a sentence of its own. The other code falls back to a general sentence with
    /// the code's name on a second line. The message passed in with the code appears in neither
    /// text.
    /// </summary>
    [Theory]
    [InlineData(Lorvane.Game.Multiplay.FwMultiplayErrorCode.GameFull, "The room is full.")]
    [InlineData(Lorvane.Game.Multiplay.FwMultiplayErrorCode.GameIdAlreadyExists, "The room could not be joined.\nGameIdAlreadyExists")]
    public void A_failed_join_says_why_by_its_code_and_closing_the_dialog_searches_again(Lorvane.Game.Multiplay.FwMultiplayErrorCode code, string text)
    {
        var scene = Spawn<Controller>();
        var top = new SceneObject("Dialog");
        scene._dialog = new Controller.UIDialog
        {
            _top = top,
            _titleText = new SceneObject("Title").AddComponent<Text>(),
            _mainText = new SceneObject("Text").AddComponent<Text>(),
            _closeButton = new SceneObject("Close").AddComponent<Button>(),
        };
        // Hidden beforehand, so the check that it is active can pass only if onJoinFailed showed
        // it.
        top.SetActive(false);

        Assert.True(scene.onJoinFailed(code, "the relay's own words"));
        Assert.True(top.IsActive);
        Assert.Equal("Could not join", scene._dialog._titleText.Text);
        Assert.Equal(text, scene._dialog._mainText.Text);

        // Invoking the button's event takes the same path as a user's press. It must hide the
        // dialog and put the scene back at step 0 of SelectRoom.
        scene._dialog._closeButton.OnClick.Invoke();
        Assert.False(top.IsActive);
        Assert.Equal(Controller.State.SelectRoom, scene.currentState);
        Assert.Equal(0, scene.stateStep);
    }

    /// <summary>
    /// Zero fits a byte and whole numbers go out as long. 1.5 has a fraction and 1e19 is beyond
    /// long's maximum of about 9.2e18, so both stay float.
    /// </summary>
    [Theory]
    [InlineData(0f, typeof(byte))]
    [InlineData(3f, typeof(long))]
    [InlineData(-4096f, typeof(long))]
    [InlineData(1.5f, typeof(float))]
    [InlineData(1e19f, typeof(float))]
    public void A_float_takes_its_smallest_form(float value, Type form)
    {
        Assert.IsType(form, Controller.testSerializeFloat(value));
        // Negative zero has a different bit pattern but equals zero, and it must take the byte
        // form too. The other values are simply tried again.
        Assert.IsType(form, Controller.testSerializeFloat(value == 0f ? -0f : value));
    }

    /// <summary>
    /// 1.5 and -0.25 survive the trip to float unchanged. 0.1 would be rounded and 1e300 is out of
    /// range, so both give NaN as the sign for "not narrowed", and so does 0.0.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1.5f)]
    [InlineData(-0.25, -0.25f)]
    [InlineData(0.1, float.NaN)]
    [InlineData(1e300, float.NaN)]
    [InlineData(0.0, float.NaN)]
    public void A_double_narrows_only_when_it_is_a_float_exactly(double value, float narrowed)
    {
        var result = Controller.changeFloat(value);
        Assert.Equal(narrowed, result);
        // The comparison above accepts NaN whatever its bits, so the exact pattern is checked
        // separately.
        if (float.IsNaN(narrowed))
            Assert.Equal(0x7FC00000u, BitConverter.SingleToUInt32Bits(result));
    }
}
