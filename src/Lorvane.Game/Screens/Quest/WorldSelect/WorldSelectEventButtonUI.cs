namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// A button beside the planets that leads to the events or challenges. One that takes its picture from the master data shows only while
/// a button row of its kind is in its time; the row of the highest priority gives the picture.
/// </summary>
public class WorldSelectEventButtonUI : SimpleWidget
{
    [Stored]
    public SceneObject? _newImageObject { get; set; }

    [Stored]
    public bool _isUseDBEventButton { get; set; }

    [Stored]
    public Image? _buttonImage { get; set; }

    [Stored]
    public DataRecordEventButton.eButtonType _eventBttonType { get; set; }

    private bool _isVaidDB;
    private uint _priority;

    public uint getPriority() => _priority;

    /// <summary>Shows the button, with its New mark when asked, unless its master row was looked for and not found.</summary>
    public void startIn(bool isNew)
    {
        if (!_isUseDBEventButton || _isVaidDB)
        {
            setGameObjectActive(true);
            _newImageObject.OrNull()?.SetActive(isNew);
        }

        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>The row of the type in its time with the highest priority; the first of equals in the index's order.</summary>
    public static DataRecordEventButton? findRecord(DataRecordEventButton.eButtonType type, long now)
    {
        DataRecordEventButton? best = null;
        foreach (var row in DB.Tables?.DataRecordEventButtonTable.FindBybutton_type((uint)type) ?? default)
        {
            if (row.start_at <= now && now < row.end_at && (best == null || row.priority > best.priority))
                best = row;
        }

        return best;
    }

    protected override void processAwake()
    {
        base.processAwake();
        setGameObjectActive(false);
    }

    protected override void processLoad()
    {
        base.processLoad();
        if (!_isUseDBEventButton || _buttonImage.OrNull() is not { } image)
            return;

        if (findRecord(_eventBttonType, TimeValueObject.Now.Value) is { } record)
        {
            _isVaidDB = true;
            _priority = record.priority;
            FwUISSManager.CacheManager.addPrefab(TextureCacheManager.eCacheType.EventButton, [(long)_eventBttonType, record.image_id], image.SceneObject, true, 0, 0);
        }
        else
        {
            _isVaidDB = false;
            setGameObjectActive(false);
            FwDebugLog.Print("NotFound EventButtonDB!");
        }
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && (!_isUseDBEventButton || _buttonImage == null || FwUISSManager.CacheManager.isLoadEnd(TextureCacheManager.eCacheType.EventButton));

    protected override void processInitialize()
    {
        base.processInitialize();
        _buttonImage.OrNull()?.SetNativeSize();
    }
}

/// <summary>The challenge button: the event button with its own row type.</summary>
public sealed class WorldSelectChallengeButtonUI : WorldSelectEventButtonUI;
