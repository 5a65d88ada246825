using Lorvane.Game.Screens.Room;

namespace Lorvane.Game.Screens.Quest;

/// <summary>Where the quest road ends: the pre-battle room of the room just created or joined.</summary>
public static class RoomHandOver
{
    public static void openFormation(GameScreenBase from, IFwMultiplayRoom room, bool isRescue) =>
        from.changeScreen(new QuestFormationScreenOpenData(new QuestFormationLobbyInfoCacheData(room), isBattleEnd: false, isRescue: isRescue));
}
