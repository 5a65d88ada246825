using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Multiplay;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Room;

// A stamp that a member shows the room appears over that member's board entry, with the stamp's voice if it has one.
public sealed partial class QuestFormationScreen : IFwMessage2Listener<InGameMessage.ActivationStamp>
{
    private readonly StampSoundControl _stampSound = new();
    private readonly List<(AppDef.PlayerType PlayerType, IFwAssetRequest Icon)> _stampsLoading = [];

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

        _stampsLoading.Add(((AppDef.PlayerType)index, FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(stampId.getIconPath(), isArrowError: true))));
        _stampSound.playSound(memberId, stampId);
    }

    /// <summary>Each frame: the stamps whose pictures have come are put on the board.</summary>
    private void showLoadedStamps()
    {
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
