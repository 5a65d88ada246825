namespace Lorvane.Game.Screens;

/// <summary>A still picture to look at, or to unveil when a limit break has just unlocked it.</summary>
public sealed class CharaStillScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>Looking at a still that is already owned.</summary>
    public CharaStillScreenOpenData(ObjectIDValue stillObjId, string voiceLabel)
    {
        _stillId = stillObjId;
        _voiceLabel = voiceLabel;
    }

    /// <summary>Unveiling a still: when the player taps on, the two states of the pilot go to the callback.</summary>
    public CharaStillScreenOpenData(ObjectIDValue stillObjId, string voiceLabel, ICacheDataChara? before, ICacheDataChara? after, Action<ICacheDataChara?, ICacheDataChara?>? endCallback)
        : this(stillObjId, voiceLabel)
    {
        _isStillUnlockProduct = true;
        _before = before;
        _after = after;
        _productEndCallBack = endCallback;
    }

    public ObjectIDValue _stillId { get; } = ObjectIDValue.InvalidID;

    public string _voiceLabel { get; }

    public bool _isStillUnlockProduct { get; }

    public ICacheDataChara? _before { get; }

    public ICacheDataChara? _after { get; }

    public Action<ICacheDataChara?, ICacheDataChara?>? _productEndCallBack { get; }

    public override GameScreenBase createScreen() => new CharaStillScreen(this);
}
