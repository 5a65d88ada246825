using Lorvane.Game.Network.Collection;

namespace Lorvane.Game.Screens.Social;

/// <summary>One entry of a logbook tab: its number, and what was met there; an entry not met yet has no object.</summary>
public sealed class PictureBookData
{
    public uint number { get; set; }

    public eCollectionType collectionType { get; set; } = eCollectionType.Chara;

    public ObjectIDValue objId { get; set; } = ObjectIDValue.InvalidID;

    public uint rarity { get; set; }

    public uint resId { get; set; }

    public bool isClick { get; set; } = true;

    public bool isKnown => objId.isValid();
}
