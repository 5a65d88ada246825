// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Response;

// Records of quests, battles and rescue requests.
public class ResRescue
{
    public long UserId;
    public uint RoomId;
}

public class ResQuestList
{
    public List<ResQuest>? Quests;
}

public class ResQuestPreStart
{
    public string? Token;
}

public class ResQuestStart
{
    public List<ResPlaceObjectData>? PlaceObjectDataList;
    public List<ResEnemyDropData>? EnemyDropDataList;
}

public class ResPlaceObjectData
{
    public uint PlacementId;
    public ResDropData? DropData;
}

public class ResEnemyDropData
{
    public uint PlacementId;
    public uint EnemyType;
    public List<ResDropData>? DropDataList;
}

public class ResDropData
{
    public uint DropId;
    public uint DropItemType;
    public uint DropItemValueId;
}

public class ResQuestBattleStart
{
    public ResUser? User;
    public List<ResMissionProgress>? MissionProgressList;
}

public class ResQuestBattleEnd;

public class ResQuestBattleContinue
{
    public ResOrb? Orb;
}

public class ResQuestResult
{
    public ResUser? User;
    public long DiffExp;
    public long GetCoin;
    public List<ResPointData>? PointDataList;
    public bool IsNewRecord;
    public ResQuest? Quest;
    public ResChangedObjectInfo? ChangedObjectInfo;
    public List<ResDropRewardData>? DropRewardDataList;
    public List<ResReward>? RewardList;
    public List<ResWorld>? Worlds;
    public List<ResQuest>? Quests;
    public List<ResQuestGuestUser>? QuestGuestUserList;
    public List<ResMissionProgress>? MissionProgressList;
}

public class ResPointData
{
    public uint PointType;
    public uint Value;
    public uint Point;
}

public class ResDropRewardData
{
    public uint DropItemType;
    public uint DropItemValueId;
    public List<ResReward>? RewardList;
}

public class ResQuestGuestUser
{
    public long UserId;
    public bool IsFriend;

    /// <summary>The member's rank as the battle leaves it, its clear's experience counted; 0 from a server that did not say.</summary>
    public uint Level;
}

public class ResQuestSkip
{
    public ResUser? User;
    public long DiffExp;
    public long GetCoin;
    public ResQuest? Quest;
    public ResChangedObjectInfo? ChangedObjectInfo;
    public List<ResDropRewardData>? DropRewardDataList;
    public List<ResReward>? RewardList;
    public List<ResMissionProgress>? MissionProgressList;
}

public class ResQuestReadStory
{
    /// <summary>The player after the reading, whose first one pays experience as a clear does.</summary>
    public ResUser? User;
    public List<ResWorld>? Worlds;
    public List<ResQuest>? Quests;
    public ResChangedObjectInfo? ChangedObjectInfo;
    public List<ResReward>? RewardList;
    public List<ResMissionProgress>? MissionProgressList;
}

public class ResRescueList
{
    public List<ResRescue>? RescueList;
}
