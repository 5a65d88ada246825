using Lorvane.Game.Network.Common;
using Handles = Lorvane.Game.Network.RequestAPI.User;

namespace Lorvane.Game.Network.GlobalFlag;

/// <summary>Switches global flags on. Flags only ever go on, so the on/off argument of the short forms is not used.</summary>
public sealed class GlobalFlagSetRequest(GlobalFlagSetRequest.RequestData requestParam)
    : RequestBase<GlobalFlagSetRequest.RequestData, bool>(requestParam)
{
    public GlobalFlagSetRequest(GlobalFlagId flagId, bool isOn)
        : this(new RequestData { setFlagDataList = [flagId] })
    {
    }

    public GlobalFlagSetRequest(string flagText, bool isOn)
        : this(new GlobalFlagId(flagText), isOn)
    {
    }

    public GlobalFlagSetRequest(uint flagUid, bool isOn)
        : this(new GlobalFlagId(flagUid), isOn)
    {
    }

    public override string getName() => "globalFlagSetRequest";

    /// <summary>The bits of the valid ids; a flag that the master does not know is skipped.</summary>
    public static long flagWordOf(IEnumerable<GlobalFlagId> flags) =>
        flags.Where(flag => flag.isValid).Aggregate(0L, (word, flag) => word | (1L << flag.BitNo));

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var word = flagWordOf(_requestParam.setFlagDataList);
        if (word == 0)
            return true;

        var reply = await exchange(cancellationToken, new Handles.SetGameFlag(new ReqUserSetGameFlag { GameFlag = word }));
        NetCachePlayerInfo.Instance.syncServerData(reply.User ?? throw new FormatException("No user in the reply."));
        return true;
    }

    public sealed class RequestData
    {
        public List<GlobalFlagId> setFlagDataList = [];
    }
}
