/*
 * Shows one help picture, chosen by the help_resource_id of the gacha whose id the dialog
 * receives. The dialog hands that id to startIn, which requests the picture, sets the text and
 * enters Load. stateLoad then polls the request, puts the sprite in place and moves to the idle
 * Stay state.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>The picture that tells how an event's prize box works.</summary>
public sealed class BoxGachaHelpDialog(uint boxGachaId)
    : GachaDialogBase<BoxGachaHelpDialogUIController, uint>(boxGachaId, "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Info_EventHelp")
{
    protected override void start(BoxGachaHelpDialogUIController view) => view.startIn(param);
}

public sealed class BoxGachaHelpDialogUIController : StatefulDialogUIControllerBase<BoxGachaHelpDialogUIController.State>
{
    public const string TIPS_IMAGE_PATH = "uiicon/info/event/sto/sto_icon_info_0001_{0:0000}";

    private FwAssetRequestPack? assetRequestPack;

    public BoxGachaHelpDialogUIController() : base(State.End) { }

    public enum State
    {
        Load = 0,
        Stay = 1,
        End = 2,
    }

    [Stored] public Image? tipsImage { get; set; }

    [Stored] public FwTextUIBase? text { get; set; }

    public Sprite? shownPicture => tipsImage.OrNull()?.Sprite;

    protected override void registerStates()
    {
        stateCtrl.registerState(State.Load, stateLoad);
        registerIdleStates(State.Stay, State.End);
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        // The request belongs to this controller and is released here, even if the dialog closes
        // before loading ends.
        assetRequestPack?.destroyRequest();
    }

    public void startIn(uint boxGachaId)
    {
        var gacha = DB.Tables!.DataRecordEventGachaTable.FindByevent_gacha_id(boxGachaId);
        // The id is padded to four digits, so a help_resource_id of 7 ends the path in
        // "0001_0007".
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, TIPS_IMAGE_PATH, gacha.help_resource_id);
        assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(path, false, false));
        text.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(ML.home.gacha.BOX_GACHA_HELP_DIALOG__TITLE_LABEL) ?? "");
        stateCtrl.changeState(State.Load);
    }

    private void stateLoad()
    {
        // Comparing with true makes a missing request wait just like an unfinished one.
        if (assetRequestPack?.isDone() != true)
            return;
        // If the sprite or the image is missing, the current picture stays and the dialog still
        // moves on to Stay.
        if (assetRequestPack.getMainAsset<Sprite>(0) is { } sprite && tipsImage.OrNull() is { } image)
            image.Sprite = sprite;
        stateCtrl.changeState(State.Stay);
    }
}
