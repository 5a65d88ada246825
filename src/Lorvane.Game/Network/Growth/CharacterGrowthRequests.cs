/*
 * Sends the growth steps of a character and merges the answers into the caches. Each request makes
 * one call and then uses the helpers of GrowthRequestBase to store the character and, where the
 * reply is read for them, the items. Opening and resetting skill panels store the character with
 * UpdateType.All, the other requests with SkipSkillPanel. The two skill point conversions keep the
 * cached profile, while the rest drop it once the caches are updated.
 */
using CharaHandles = Lorvane.Game.Network.RequestAPI.Character;
using PanelHandles = Lorvane.Game.Network.RequestAPI.CharacterSkillPanel;
using UpdateType = Lorvane.Game.Network.NetCacheCharaInfo.eUpdateCache;

namespace Lorvane.Game.Network.Growth;

/// <summary>What every growth request does with the answer's character and items.</summary>
public abstract class GrowthRequestBase() : RequestBase<bool>(TASK_GROUP_ID)
{
    /// <summary>
    /// A reply without a character leaves the cached one as it was and does not fail the request.
    /// The update type must suit the call, as it tells the cache whether to pass over the skill
    /// panels.
    /// </summary>
    protected static void mergeChara(ResCharacter? chara, UpdateType updateType)
    {
        if (chara != null)
            NetCacheCharaInfo.Instance.syncServer(chara, updateType);
    }

    /// <summary>
    /// A missing item list is passed on as an empty one, so the item cache is not handed null.
    /// </summary>
    protected static void mergeItems(List<ResItem>? items) => NetCacheItemInfo.Instance.syncServer(items ?? []);

    /// <summary>The player's profile shows the grown unit, so it is fetched anew next time.</summary>
    protected static void dropProfile() => NetCachePlayerInfo.Instance.remove_ProfileData();

    /// <summary>The object id of an owned unit; one that is not cached ends the request before anything is sent.</summary>
    protected static long cachedObjId(IBaseCacheDataStockChara? unit, long dataIndex) =>
        unit?.commonMaster.objId.ID ?? throw new InvalidOperationException($"Not found key={dataIndex}");
}

public sealed class CharaLevelUpRequest(CharaLevelUpRequest.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "charaLevelUp";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The level and total experience after the growth come from the caller, together with the
        // number of items used; this request does not work them out.
        var reply = await exchange(cancellationToken, new CharaHandles.LevelUp(new ReqCharacterLevelUp
        {
            ObjectId = requestParam._charaObjId.ID,
            UseItemNum = requestParam._useItemNum,
            AfterLv = requestParam._afterLv,
            AfterTotalExp = requestParam._afterTotalExp,
        }));
        // Levelling does not act on the skill panels, so they are left out of the merge.
        mergeChara(reply.Character, UpdateType.SkipSkillPanel);
        mergeItems(reply.Items);
        dropProfile();
        return true;
    }

    public sealed class RequestData : GrowthLevelUpData
    {
        public ObjectIDValue _charaObjId;
    }
}

public sealed class CharaRarityUpRequest(CharaRarityUpRequest.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "charaRarityUp";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new CharaHandles.RarityUp(new ReqCharacterRarityUp { ObjectId = requestParam._charaObjId.ID, AfterRarity = requestParam._afterRarity }));
        mergeChara(reply.Character, UpdateType.SkipSkillPanel);
        // This reply carries its other changes as changed objects, not as an item list, so they go
        // through the shared sync instead of mergeItems.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjects);
        dropProfile();
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        public ObjectIDValue _charaObjId;
        public uint _afterRarity;
    }
}

public sealed class CharaPieceConvertSkillPoint(CharaPieceConvertSkillPoint.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "charaPieceConvertSkillPoint";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // Both the number to convert and the conversion count that results are the caller's
        // figures, so the caller must have worked out the count beforehand.
        var reply = await exchange(cancellationToken, new CharaHandles.ConvertSkillPoint(new ReqCharacterConvertSkillPoint
        {
            ObjectId = requestParam._charaObjId.ID,
            ConvertNum = requestParam._convertNum,
            AfterConvertSkillPointCount = requestParam._afterConvSkillPointCount,
        }));
        mergeChara(reply.Character, UpdateType.SkipSkillPanel);
        mergeItems(reply.Items);
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        public ObjectIDValue _charaObjId;
        public uint _convertNum;
        public uint _afterConvSkillPointCount;
    }
}

public sealed class OpenCharaSkillPanel(OpenCharaSkillPanel.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "openCharaSkillPanel";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The caller names the character by data index, while the server wants the object id, so
        // the cache is asked first. Level and rarity requests are given the object id and skip
        // this lookup.
        var objId = cachedObjId(NetCacheCharaInfo.Instance.get(requestParam._dataIndex), requestParam._dataIndex);
        var reply = await exchange(cancellationToken, new PanelHandles.Open(new ReqCharacterSkillPanelAcquire { ObjectId = objId, IconIndexList = requestParam._skillPanelIconIndexList }));
        // All is needed because the panels themselves have changed; SkipSkillPanel would pass over
        // the very part that this request is about.
        mergeChara(reply.Character, UpdateType.All);
        mergeItems(reply.Items);
        dropProfile();
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        /// <summary>
        /// Several panels can be opened in one call. The list starts empty, so the caller has to
        /// fill it.
        /// </summary>
        public List<uint> _skillPanelIconIndexList = [];
    }
}

public sealed class ResetCharaSkillPanelAll(ResetCharaSkillPanelAll.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "resetCharaSkillPanelAll";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // As in OpenCharaSkillPanel, a character that is not cached throws here, and nothing is
        // reset at the server.
        var objId = cachedObjId(NetCacheCharaInfo.Instance.get(requestParam._dataIndex), requestParam._dataIndex);
        var reply = await exchange(cancellationToken, new PanelHandles.ResetAll(new ReqCharacterSkillPanelReset { ObjectId = objId }));
        // The merge takes the panels too, so the cache shows the reset state. Only the character
        // is read from this reply.
        mergeChara(reply.Character, UpdateType.All);
        dropProfile();
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
    }
}

public sealed class CharaConvertSkillPointPlus(CharaConvertSkillPointPlus.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "charaConvertSkillPointPlus";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // Sends just the amount, unlike CharaPieceConvertSkillPoint, which also sends the count
        // after the conversion.
        var reply = await exchange(cancellationToken, new CharaHandles.ConvertSkillPointPlus(new ReqCharacterConvertSkillPointPlus { ObjectId = requestParam._charaObjId.ID, Num = requestParam._convertNum }));
        // The conversion opens no panel, so the cached panels are kept and only the rest of the
        // character is refreshed.
        mergeChara(reply.Character, UpdateType.SkipSkillPanel);
        mergeItems(reply.Items);
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        public ObjectIDValue _charaObjId;
        public uint _convertNum;
    }
}
