using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Room;

// A stamp that a member shows the room appears over that member's board entry, with the stamp's voice if it has one.
public sealed partial class QuestFormationScreen : IFwMessage2Listener<InGameMessage.ActivationStamp>
{
    private readonly StampSoundControl _stampSound = new();
    private readonly List<(AppDef.PlayerType PlayerType, IFwAssetRequest Icon)> _stampsLoading = [];
    private float _disableStampTimer;

    private void openStampWindow() =>
        FwUISSManager.ScreenManager?.openDialog(this, new StampWindow(onStampPicked), LayerManager.eLayerType.UI);

    /// <summary>A picked stamp goes to the room; the button rests while it shows and a moment after.</summary>
    private void onStampPicked(InGameStampId stampId)
    {
        if (!stampId.IsValid)
            return;
        FwMessage2Manager.create<InGameMessage.SelectStamp>().send(stampId);
        _disableStampTimer = InGameConfig.STAMP_DISP_TIME_PREPARATION + InGameConfig.STAMP_COOL_TIME_PREPARATION;
        updateStampButton();
    }

    /// <summary>Each frame: the stamp button works once its rest is over, while the room is there.</summary>
    private void updateStampButton()
    {
        if (_disableStampTimer > 0)
            _disableStampTimer -= FwGameTime.getDeltaTime();
        var isUsable = _disableStampTimer <= 0 && _matchRoom is { IsJoined: true, IsOfflineMode: false };
        if (_uiController?.getButton(QuestFormationScreenUIController.eButton.Stamp) is { } button && button.isButtonEnable != isUsable)
            button.isButtonEnable = isUsable;
    }

    /// <summary>The board entry of the room's member at that place, for a look at what it shows.</summary>
    public FormationListUI? boardEntry(AppDef.PlayerType playerType) => _uiController?.getFormationUI(playerType);

    /// <summary>Starts hearing the room's stamps; the screen lets go of its listeners when it is released.</summary>
    private void listenForStamps() => attachMessage2Listner();

    public void receiveMessage(InGameMessage.ActivationStamp message)
    {
        var (memberId, stampId) = message.Payload;
        if (_matchRoom is not { IsJoined: true } room || stampId.getRecord() == null)
            return;
        var index = room.Members.ToList().FindIndex(member => member.Id == memberId);
        if (index < 0 || index >= (int)AppDef.PlayerType.__Count__ || !FwResourceLoader.checkInstance())
            return;

        // The member at index i of the room stands at docking place i, which names its board entry.
        var playerType = PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)index);
        _stampsLoading.Add((playerType, FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(stampId.getIconPath(), isArrowError: true))));
        _stampSound.playSound(memberId, stampId);
    }

    /// <summary>Each frame: the stamps whose pictures have come are put on the board.</summary>
    private void showLoadedStamps()
    {
        updateStampButton();
        for (var i = _stampsLoading.Count - 1; i >= 0; i--)
        {
            var (playerType, icon) = _stampsLoading[i];
            if (!icon.isDone())
                continue;
            _stampsLoading.RemoveAt(i);
            var picture = icon as FwAASObjectRequest;
            _uiController?.dispStamp(playerType, picture?.getAsset<SpriteLoadAsset>()?.sprite ?? picture?.getAsset<Sprite>());
        }
    }
}
