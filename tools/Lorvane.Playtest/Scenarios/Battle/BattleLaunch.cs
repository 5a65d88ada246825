using Lorvane.Game.Network.RequestAPI;
using Lorvane.Data;
using Lorvane.Game.Framework;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using Category = Lorvane.Data.DataRecordAbility.eASCategory;

namespace Lorvane.Playtest;

/// <summary>
/// Brings a registered pilot to the home hub and from there into a battle, as the pre-battle room of a solo quest does: a room of
/// one on the quest's stage, the pilot's equipment in its member property, and the hand-over to the battle scene.
/// </summary>
internal static class BattleLaunch
{
    /// <summary>The first quest of the first world.</summary>
    public const uint DefaultStage = 0x00010101;

    /// <summary>A returning pilot, registered and past the first flight, at the home hub with the data fetched.</summary>
    public static void ReachHome(PlaytestGame game, string nickName)
    {
        FirstRunScenario.Boot(game);
        ReachHomeFromTitle(game, nickName);
    }

    /// <summary>The same, from a first start's title, where the terms wait to be agreed to.</summary>
    public static void ReachHomeFromTitle(PlaytestGame game, string nickName)
    {
        var firstTitle = RegisterFromTitle(game, nickName);
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        LaunchFromTitle(game, firstTitle);
        ScreenWaits.WaitForHome(game);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer", seconds: 30);

        // The loading cover fades out over the home screen.
        game.RunSeconds(1);
    }

    /// <summary>
    /// The pilot of an earlier first flight: the game boots, the terms are agreed to, and the pilot is registered with the tutorial
    /// saved as over. Returns the title that stood meanwhile, so the title after a restart can be told from it.
    /// </summary>
    public static TitleTopScreen RegisterPastFirstFlight(PlaytestGame game, string nickName)
    {
        FirstRunScenario.Boot(game);
        return RegisterFromTitle(game, nickName);
    }

    private static TitleTopScreen RegisterFromTitle(PlaytestGame game, string nickName)
    {
        FirstRunScenario.AgreeToTerms(game);
        var title = ScreenWaits.WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);
        var registration = new RegistrationAndLoginRequest(new RegistrationAndLoginRequest.RequestData { _nickName = nickName });
        registration.request();
        game.WaitUntil(() => registration.IsFinished, "the registration");
        if (!registration.IsSuccess)
            game.Fail("The registration failed.");
        TutorialManager.Instance.setTutorialEnd();
        return title;
    }

    /// <summary>
    /// After a restart: the new title's launch, then the download step, which asks before it fetches the data and says when it has.
    /// With <paramref name="shots"/> each of the three is pictured.
    /// </summary>
    /// <param name="before">The title that stood before the restart, if one did, which is not the one to launch from.</param>
    public static void LaunchFromTitle(PlaytestGame game, TitleTopScreen? before, bool shots = false)
    {
        ScreenWaits.WaitForScreen<TitleTopScreen>(game, screen => screen != before && screen.currentState == TitleTopScreen.eState.InputWait, seconds: 90);
        game.RunSeconds(1);
        if (shots)
            game.Shot("title-returning");
        game.Click("Click to launch");
        var download = ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 90);
        if (shots)
            game.Shot("download-question");

        // A game that keeps real time on a busy machine may still be bringing the dialog in, however long it has stood.
        game.ClickWhenShown("OK");
        ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 120, after: download);
        if (shots)
            game.Shot("download-done");
        game.ClickWhenShown("OK");
    }

    /// <summary>A pilot who has played before opens the game again: the title knows the pilot, and launch leads home.</summary>
    public static void ReturnHome(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        ScreenWaits.WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait, seconds: 90);
        game.RunSeconds(1);
        game.Click("Click to launch");
        GeneralDialog? answered = null;
        game.WaitUntil(() =>
        {
            if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is HomeScreen { isStarted: true })
                return true;
            if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && dialog != answered) is { } dialog
                && ClickTargets.Find("OK") is { } ok && ClickTargets.HitAt(ok.Point)?.Owner == ok.Owner)
            {
                answered = dialog;
                game.Click("OK");
            }

            return false;
        }, "the home hub after a new launch", seconds: 120);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer", seconds: 30);
        game.RunSeconds(1);
    }

    /// <summary>Opens a room of one on the stage, puts the pilot's equipment in it and hands over to the battle.</summary>
    public static void StartSoloBattle(PlaytestGame game, uint stageId, MultiplayEquipData equipment)
    {
        var multiplay = FwMultiplayManager.Instance;
        multiplay.createRoomOffline(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            IsJoinable = false,
            MaxMembers = 1,
            IsPrivate = true,
            CustomProperties = InGameLobby.createCustomProperties(
                InGameLobby.LobbyType.Soloplay, stageId, 0, InGameLobby.ParticipableType.__Invalid__, InGameLobby.Purpose.__Invalid__, default),
        });
        game.WaitUntil(() => FwMultiplayManager.CurrentRoom is { IsJoined: true }, "the battle room");
        game.WaitUntil(() => FwMultiplayManager.CurrentRoom!.SelfMember.getProperty<InGameLobby.MemberProperty>() != null, "the member's battle property");
        game.WaitUntil(() => FwMultiplayManager.CurrentRoom!.getProperty<InGameLobby.RoomProperty>() != null, "the battle room's property");

        var room = FwMultiplayManager.CurrentRoom!;
        room.getProperty<InGameLobby.RoomProperty>()!.StageId = stageId;
        var self = room.SelfMember.getProperty<InGameLobby.MemberProperty>()!;
        self.StartPos = InGameDef.DockingPos.Front;
        self.setEquipData(equipment);
        self.IsReady = true;
        FwMessage2Manager.create<HomeEventMessage.SetInfoInGame>().send(stageId);
    }

    /// <summary>A starter pilot in a starter ship at level 1, as the house flies them: the master data's shot, skills and ship skill.</summary>
    public static MultiplayEquipData StarterEquipment(uint pilotId, uint shipId)
    {
        var pilot = DataTableCharacter._Data!.getRecordFromIndexKey(pilotId, true)!;
        var ship = DataTableStrikeship._Data!.getRecordFromIndexKey(shipId, true)!;
        var user = NetworkClient.Instance.UserLoginCache;
        return new MultiplayEquipData(new MultiplayEquipData.Parts(
            user?.userId ?? 0, "Pilot", 1,
            new MultiplayEquipData.Chara((DataRecordCharacter.CharacterId)pilotId, pilot.rarity, 1),
            new MultiplayEquipData.StrikeShip((DataRecordStrikeship.StrikeshipId)shipId, 1),
            null, (uint)pilot.hp_min, (uint)pilot.shot_atk_min, (uint)pilot.skill_atk_min,
            MultiplayEquipData.conv(pilot.shot_id, 1, Category.NormalShot),
            MultiplayEquipData.conv(pilot.strike_skill_id, 1, Category.StrikeSkill),
            MultiplayEquipData.conv(pilot.chara_skill_id, 1, Category.CharaSkill),
            MultiplayEquipData.conv(ship.battle_skill_id, 1, Category.ShipSkill),
            MultiplayEquipData.conv(pilot.friend_skill_id, 1, Category.FriendSkill),
            [], 0));
    }
}
