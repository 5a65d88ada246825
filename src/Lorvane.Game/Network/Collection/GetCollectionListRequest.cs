/*
 * Fetches the collection entries of one unit kind. The caller puts the kind in RequestData,
 * processFunc sends its number through the List handle, and each returned record becomes a
 * CollectionData in reply order.
 */
using CollectionHandles = Lorvane.Game.Network.RequestAPI.Collection;

namespace Lorvane.Game.Network.Collection;

/// <summary>
/// These numbers are cast straight to and from the protocol fields, so changing one changes what is
/// sent and how replies are read.
/// </summary>
public enum eCollectionType
{
    Chara = 1,
    StrikeShip = 2,
    TalunCube = 3,
}

/// <summary>The picture book of one kind: every unit of it that the player has ever obtained.</summary>
public sealed class GetCollectionListRequest(GetCollectionListRequest.RequestData requestParam)
    : RequestBase<GetCollectionListRequest.RequestData, GetCollectionListResult>(requestParam)
{
    public override string getName() => "getCollectionListRequest";

    protected override async Task<GetCollectionListResult> processFunc(CancellationToken cancellationToken)
    {
        // An empty collection gives an empty result, but a reply without the list throws
        // InvalidDataException instead of passing for an empty picture book.
        var reply = await exchange(cancellationToken, new CollectionHandles.List(new ReqCollectionList { CollectionType = (uint)_requestParam.collectionType }));
        return new GetCollectionListResult([.. (reply.CollectionList ?? throw new InvalidDataException("The reply has no collection."))
            .Select(entry => new CollectionData(entry))]);
    }

    // Nothing to save: the picture book keeps its lists itself.
    protected override void onFinishProcess() { }

    public sealed class RequestData
    {
        public eCollectionType collectionType;
    }
}

public sealed record GetCollectionListResult(CollectionData[] collectionDataList);

public sealed class CollectionData(ResCollection entry)
{
    public uint number { get; } = entry.CollectionNumber;

    /// <summary>
    /// A plain cast with no check: a number outside the enum is kept as an unnamed value.
    /// </summary>
    public eCollectionType collectionType { get; } = (eCollectionType)entry.CollectionType;

    public ObjectIDValue objId { get; } = new(entry.ObjectId);
}
