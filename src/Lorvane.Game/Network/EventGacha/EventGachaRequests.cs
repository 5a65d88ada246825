/*
 * Reads a box gacha, draws from it and moves it on to its next box. Each request carries a
 * RequestData, sends one handle through exchange, and turns the reply into objects for the client.
 * Reading and resetting share EventGachaBoxRequest, since both are answered with a box alone; a
 * draw has its own processFunc because it also changes the caches and returns the items drawn.
 */
using Lorvane.Game.Network.RequestAPI;
using EventGachaHandles = Lorvane.Game.Network.RequestAPI.EventGacha;

namespace Lorvane.Game.Network.EventGacha;

/// <summary>A box gacha's box: its number, how many there are, and the packs left of each item.</summary>
public sealed class EventGachaDetail
{
    public EventGachaDetail(ResEventGachaDetail detail)
    {
        boxNum = detail.BoxNum;
        boxNumTotal = detail.BoxNumTotal;
        // A missing item list throws, so the request fails instead of showing a box that looks
        // sold out. A list that is present but empty is accepted.
        eventGachaItemList = [.. (detail.EventGachaItems ?? throw new InvalidDataException("The box has no items.")).Select(item => new EventGachaItem(item))];
    }

    public uint boxNum { get; }

    public uint boxNumTotal { get; }

    public EventGachaItem[] eventGachaItemList { get; }
}

public sealed class EventGachaItem(ResEventGachaItem item)
{
    public uint remainPackNum { get; } = item.RemainPackNum;

    public uint boxIndex { get; } = item.BoxIndex;
}

/// <summary>A request about a box gacha that the server answers with its box as it then stands.</summary>
public abstract class EventGachaBoxRequest<TRequestData, TRequest, TResponse>(TRequestData requestParam)
    : RequestBase<TRequestData, EventGachaDetail>(requestParam)
    where TResponse : ResEventGachaDetail
{
    /// <summary>
    /// Called once for each run of processFunc, so the handle is built from the request data as it
    /// stands at that moment.
    /// </summary>
    protected abstract APITaskHandle<TRequest, TResponse> createHandle();

    /// <summary>
    /// Sealed so that a subclass supplies only its handle, and its reply is read in the same way as
    /// the others.
    /// </summary>
    protected sealed override async Task<EventGachaDetail> processFunc(CancellationToken cancellationToken)
    {
        // The constraint on TResponse lets a reply type derived from ResEventGachaDetail, such as
        // the reset's, go to the same constructor.
        return new EventGachaDetail(await exchange(cancellationToken, createHandle()));
    }
}

public sealed class GetEventGachaDetail(GetEventGachaDetail.RequestData requestParam)
    : EventGachaBoxRequest<GetEventGachaDetail.RequestData, ReqEventGachaDetail, ResEventGachaDetail>(requestParam)
{
    public override string getName() => "getEventGachaDetail";

    protected override APITaskHandle<ReqEventGachaDetail, ResEventGachaDetail> createHandle() =>
        new EventGachaHandles.EventGachaDetail(new ReqEventGachaDetail { EventGachaId = _requestParam.eventGachaId });

    public sealed class RequestData
    {
        public uint eventGachaId;
    }
}

/// <summary>Draws packs from the box; the caches take what they gave before the result is built.</summary>
public sealed class EventGachaPlay(EventGachaPlay.RequestData requestParam)
    : RequestBase<EventGachaPlay.RequestData, EventGachaPlayResult>(requestParam)
{
    public override string getName() => "eventGachaPlay";

    protected override async Task<EventGachaPlayResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new EventGachaHandles.EventGachaPlay(new ReqEventGachaPlay { EventGachaId = _requestParam.eventGachaId, PlayNum = _requestParam.playNum }));
        // Must stay ahead of the checks below. The server has already made the draw, so even if
        // the reply has no box and the next statement throws, the caches hold what was drawn.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjects);
        // The box is required, but a missing result list counts as no results and gives an empty
        // array.
        return new EventGachaPlayResult(
            new EventGachaDetail(reply.EventGachaDetail ?? throw new InvalidDataException("The draw has no box.")),
            [.. (reply.EventGachaResults ?? []).Select(result => new EventGachaPlayResult.EventGachaResult(result))]);
    }

    public sealed class RequestData
    {
        public uint eventGachaId;
        public uint playNum;
    }
}

/// <summary>
/// Pairs the box as the draw's reply gives it with the items drawn. Equality compares both members
/// by reference, so two results with the same contents are not equal.
/// </summary>
public sealed record EventGachaPlayResult(EventGachaDetail eventGachaDetail, EventGachaPlayResult.EventGachaResult[] eventGachaResultList)
{
    public sealed class EventGachaResult(ResEventGachaResult result)
    {
        public uint boxIndex { get; } = result.BoxIndex;

        public ObjectIDValue objId { get; } = new(result.ObjectId);

        public uint num { get; } = result.Num;

        public bool isDuplicate { get; } = result.IsDuplicate;
    }
}

/// <summary>Moves on to the next box, once the prize of this one is out.</summary>
public sealed class EventGachaReset(EventGachaReset.RequestData requestParam)
    : EventGachaBoxRequest<EventGachaReset.RequestData, ReqEventGachaReset, ResEventGachaReset>(requestParam)
{
    public override string getName() => "eventGachaReset";

    /// <summary>
    /// The reply is itself a box, so the caller gets the box after the reset without a second
    /// request.
    /// </summary>
    protected override APITaskHandle<ReqEventGachaReset, ResEventGachaReset> createHandle() =>
        new EventGachaHandles.EventGachaReset(new ReqEventGachaReset { EventGachaId = _requestParam.eventGachaId });

    public sealed class RequestData
    {
        public uint eventGachaId;
    }
}
