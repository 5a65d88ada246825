namespace Lorvane.Game.Screens;

// What a tap and a long press on an icon do: tell the screen, open the object's detail dialog, or nothing.
public sealed partial class IconCreater
{
    public void setClickCallbackEvent(IconCreateData createData, BaseIconSet iconSet)
    {
        iconSet.removeAllClickListeners();
        iconSet.removeAllLongClickListeners();
        var tap = new Tap(this, createData);
        if (createData.isOnClickCallback)
        {
            iconSet.m_isArrowLongClick = true;
            iconSet.onClick += tap.report;
            iconSet.onLongClick += tap.longReportOrDetail;
            iconSet.setTouchEnable(true);
        }
        else if (createData.isAutoDetailDialog)
        {
            iconSet.m_isArrowLongClick = true;
            iconSet.onLongClick += tap.detail;
            if (createData.isCkickAutoDailog)
                iconSet.onClick += tap.detail;
            iconSet.setTouchEnable(true);
        }
        else if (createData.isCkickAutoDailog)
        {
            iconSet.onClick += tap.detail;
            iconSet.setTouchEnable(true);
        }
        else
        {
            iconSet.setTouchEnable(false);
        }
    }

    // A long press waits while whatever is in front cannot be touched: the front dialog of the UI layer, or with none open,
    // the front screen.
    private static bool isFrontBusy()
    {
        var screens = FwUISSManager.ScreenManager;
        if (screens?.getForwardDialog(LayerManager.eLayerType.UI) is { } dialog)
            return !dialog.isInteractable;
        return screens?.getForwardScreen(LayerManager.eLayerType.UI) is { isInteractable: false };
    }

    /// <summary>What one icon's record says a tap does, captured when the taps are wired.</summary>
    private sealed class Tap(IconCreater owner, IconCreateData data)
    {
        private readonly long _dataIndex = data.dataIndex;
        private readonly ObjectIDValue _objId = data.objId;
        private readonly BaseIconSet.eIconType _iconType = data.iconType;

        public void report()
        {
            playDecide();
            post(isLongClick: false);
        }

        public void longReportOrDetail()
        {
            if (isFrontBusy())
                return;

            if (data.isAutoDetailDialog)
            {
                detail();
                return;
            }

            post(isLongClick: true);
        }

        public void detail()
        {
            playDecide();
            owner.openDetailDialog(_dataIndex, _objId, data.isDisableEquipInfo, data.isDisableGotoCharaInfoButton, data.isNotStock, data.isAllowDoubleDialog);
        }

        private void post(bool isLongClick) =>
            FwMessage2Base.create<IconEventMessage.IconClick>().send(new IconEventMessage.IconClickParam(_dataIndex, _objId, _iconType, isLongClick, isPlaySE: true));

        private void playDecide()
        {
            if (!data.isDisablePlaySE)
                SoundAcc.playSE_Decie();
        }
    }
}
