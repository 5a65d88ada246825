using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Room;

/// <summary>
/// The pre-battle room's window of the player's twelve chat stamps. A pick is handed back and the window closes; it closes by
/// itself, handing back no stamp, once the host is ready to start or the room is lost.
/// </summary>
public sealed class StampWindow : CommonDialogScreenBase<StampWindowUIController>
{
    public const int STAMP_COUNT = 12;

    private readonly Action<InGameStampId> _selectStampCallback;
    private readonly InGameStampId[] _stampIds = new InGameStampId[STAMP_COUNT];
    private bool _isDecided;

    public StampWindow(Action<InGameStampId> selectStampCallback)
    {
        addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_Formation_CallStampWindow_Lay");
        _selectStampCallback = selectStampCallback;
    }

    public override void initialize()
    {
        base.initialize();
        uiController?.setCloseCallback(closeWithoutStamp);

        var set = StampWindowUI.getStampSet();
        for (var i = 0; i < STAMP_COUNT; i++)
            _stampIds[i] = set.ElementAtOrDefault(i) is { } stamp && stamp.objId.isValid() ? new InGameStampId(stamp.objId) : InGameStampId.Invalid;
        uiController?.setupStamps(_stampIds, decide);
    }

    public override void update()
    {
        base.update();
        if (!_isDecided && (isRoomLost() || isHostReady()))
            decide(InGameStampId.Invalid);
    }

    private static bool isRoomLost() => FwMultiplayManager.CurrentRoom is not { IsJoined: true };

    // A host whose properties have not come yet, or come again after a change of deck, is not ready.
    private static bool isHostReady() =>
        FwMultiplayManager.CurrentRoom?.getGameHostMember()?.getProperty<InGameLobby.MemberProperty>() is { IsReady: true };

    /// <summary>A touch outside the stamps closes the window and hands nothing back.</summary>
    private void closeWithoutStamp()
    {
        if (_isDecided)
            return;
        _isDecided = true;
        playSE_Cancel();
        closeScreen();
    }

    /// <summary>Hands the pick back once, and closes.</summary>
    private void decide(InGameStampId stampId)
    {
        if (_isDecided)
            return;
        _isDecided = true;
        _selectStampCallback(stampId);
        closeScreen();
    }
}

/// <summary>The stamp window's template: the dialog's frame, its twelve stamp cells and the area around them that closes it.</summary>
public sealed class StampWindowUIController : CommonDialogUIControllerBase
{
    [Stored]
    public StampIconUIBase[] _stampList { get; set; } = [];

    [Stored]
    public StampWindowCloseButton? _closeButton { get; set; }

    public void setCloseCallback(Action? callback) => _closeButton.OrNull()?.setCallback(callback);

    /// <summary>Cell i shows stamp i, with its voice mark; a press on it picks that stamp, an empty cell none.</summary>
    public void setupStamps(IReadOnlyList<InGameStampId> stamps, Action<InGameStampId> onPick)
    {
        for (var i = 0; i < _stampList.Length; i++)
        {
            var stamp = i < stamps.Count ? stamps[i] : InGameStampId.Invalid;
            var cell = _stampList[i];
            cell.setIcon(stamp.getResId());
            cell.setVisibleVoice(stamp.hasSound());
            cell.setCallback(() => onPick(stamp));
        }
    }
}

/// <summary>The stamp window's backdrop: a finger coming down on it, off the stamps, closes the window.</summary>
public sealed class StampWindowCloseButton : Component, IPointerDownHandler
{
    private Action? _callback;

    public void setCallback(Action? callback) => _callback = callback;

    public void OnPointerDown(PointerEventData eventData) => callbackPointerDown();

    public void callbackPointerDown() => _callback?.Invoke();

    protected override void callbackDestroyed()
    {
        _callback = null;
        base.callbackDestroyed();
    }
}
