namespace Lorvane.Game.Screens;

public sealed class StampEditScreenOpenData : GameScreenOpenDataBase
{
    public enum eBackScreen
    {
        Home = 0,
    }

    public eBackScreen _backScreen { get; init; } = eBackScreen.Home;

    public Action? _closeCallback { get; init; }

    public override GameScreenBase createScreen() => new StampEditScreen(this);
}

/// <summary>A stamp that the editor can show: its picture, once loaded, and its marks. The empty stamp has the invalid id.</summary>
public sealed class StampInfo(ObjectIDValue id, uint resId, bool isVoice, bool isNew, uint dispOrder)
{
    public ObjectIDValue _id { get; } = id;

    public uint _resId { get; } = resId;

    public bool _isVoice { get; } = isVoice;

    public bool _isNew { get; } = isNew;

    public Sprite? _sprite { get; set; }

    public uint _dispOrder { get; } = dispOrder;

    public bool isEmpty => _id == ObjectIDValue.InvalidID;
}

/// <summary>One numbered slot of the palette; the invalid id while it is empty.</summary>
public sealed class StampEdit
{
    public ObjectIDValue _id { get; set; } = ObjectIDValue.InvalidID;
}

/// <summary>One owned stamp of the list, placed by its display order.</summary>
public sealed record StampList(ObjectIDValue _id, uint _dispOrder);
