namespace Lorvane.Game.Screens.Deck;

// A tap on a listed unit goes where the list's use says, a pilot's or a ship's one way and a cube's another; a long press
// opens the unit's status on every list.
public abstract partial class BaseCharaListScreen<TOpenData> : IFwMessage2Listener<IconEventMessage.IconClick>, IFwMessage2Listener<IconEventMessage.IconLongClick>
{
    /// <summary>Whether a tap keeps input off for the frame after it, so that a second tap of a double click does nothing.</summary>
    protected virtual bool isHoldingInputAfterTap => false;

    /// <summary>A pilot or a ship of the list was tapped.</summary>
    protected abstract void onUnitTap(IconEventMessage.IconClickParam click);

    /// <summary>A cube of the list was tapped.</summary>
    protected abstract void onCubeTap(IconEventMessage.IconClickParam click);

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (!isInteractable || message.Payload is not { } click)
            return;

        if (isHoldingInputAfterTap)
            holdInputBriefly();
        FwDebugLog.Print(click.logLine);
        switch (click.objId.Type)
        {
            case ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip:
                onUnitTap(click);
                break;
            case ObjectIDValue.eType.TalunCube:
                onCubeTap(click);
                break;
            default:
                FwDebugLog.PrintErrorFormat("Invalid Type! type={0}", click.objId.Type);
                break;
        }
    }

    public void receiveMessage(IconEventMessage.IconLongClick message)
    {
        if (message.Payload is { } hold)
            onLongPress(hold);
    }

    /// <summary>A long press opens the unit's status; with cubes listed, the dialog pages through them.</summary>
    protected virtual void onLongPress(IconEventMessage.IconLongClickParam hold)
    {
        var contents = (CharaStatusDialog.eContentsType)(int)hold.contentsType;
        openDialog(CharaDataList.Count > 0
            ? new CharaStatusDialog(contents, hold.charaDataIndex, hold.isSupport, CharaDataList, hold.isGotoCharaInfoButtonEnable, hold.callback)
            : new CharaStatusDialog(contents, hold.charaDataIndex, hold.isSupport, hold.isGotoCharaInfoButtonEnable, hold.callback));
    }
}
