using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>What a piece conversion brought: the pilot pieces before and after, and the pieces gained.</summary>
public sealed class ResultConvertPieceDialog : CommonDialogScreenBase
{
    private readonly ObjectIDValue _objId;
    private readonly uint _numBefore;
    private readonly uint _numAfter;
    private readonly string _title;
    private readonly string _text;
    private readonly Action? _callback;
    private ResultConvertPieceDialogUIController? _uiController;

    public ResultConvertPieceDialog(ObjectIDValue objid, uint before, uint after, string title, string text, Action? callback)
    {
        (_objId, _numBefore, _numAfter, _title, _text, _callback) = (objid, before, after, title, text, callback);
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ResultConvert_Piece");
    }

    public enum eState
    {
        Stay = 0,
    }

    public ResultConvertPieceDialogUIController? uiController => _uiController;

    public override void initialize()
    {
        _uiController = getUIController<ResultConvertPieceDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.setup(_objId, _numBefore, _numAfter);
        _uiController?.setText(_title, _text);
    }

    public override bool loadWait(uint loadStep) => ConvertPieceDialogUIController.isIconLoading() || base.loadWait(loadStep);

    public override void release()
    {
        base.release();
        _callback?.Invoke();
    }
}

public sealed class ResultConvertPieceDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public FwTextUIBase? _textBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textAfter { get; set; }

    /// <summary>Where the icon of the pieces gained is made.</summary>
    [Stored]
    public Transform? _icon { get; set; }

    [Stored]
    public Image? _iconResult { get; set; }

    [Stored]
    public FwTextUIBase? _text { get; set; }

    public void setup(ObjectIDValue objid, uint before, uint after)
    {
        ResultConvertTexts.write(_textBefore, _textAfter, before, after);
        ResultConvertTexts.gainedIcon(_icon, objid, after - before);

        if (_iconResult.OrNull() is { } image)
            FwUISSManager.CacheManager.addObjectIcon(objid, image.SceneObject);
    }

    public void setText(string title, string text)
    {
        setTitleText(title);
        _text.OrNull()?.setText(text);
    }
}

/// <summary>What a skill-point conversion brought: the pilot's points before and after.</summary>
public sealed class ResultConvertSkillPointPlusDialog : CommonDialogScreenBase
{
    private readonly uint _before;
    private readonly uint _after;
    private readonly Action? _callback;
    private ResultConvertSkillPointPlusDialogUIController? _uiController;

    public ResultConvertSkillPointPlusDialog(uint before, uint after, Action? callback)
    {
        (_before, _after, _callback) = (before, after, callback);
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ResultConvert_SkillPointPlus");
    }

    public enum eState
    {
        Stay = 0,
    }

    public ResultConvertSkillPointPlusDialogUIController? uiController => _uiController;

    public override void initialize()
    {
        _uiController = getUIController<ResultConvertSkillPointPlusDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.setup(_before, _after);
    }

    public override bool loadWait(uint loadStep) => ConvertPieceDialogUIController.isIconLoading() || base.loadWait(loadStep);

    public override void release()
    {
        base.release();
        _callback?.Invoke();
    }
}

public sealed class ResultConvertSkillPointPlusDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public FwTextUIBase? _textBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textAfter { get; set; }

    /// <summary>Where the icon of the points gained is made.</summary>
    [Stored]
    public Transform? _icon { get; set; }

    public void setup(uint before, uint after)
    {
        ResultConvertTexts.write(_textBefore, _textAfter, before, after);
        ResultConvertTexts.gainedIcon(_icon, ObjectIDValue.ItemIconSkillPointId, after - before);
    }
}

internal static class ResultConvertTexts
{
    public static void gainedIcon(Transform? root, ObjectIDValue objId, uint amount)
    {
        if (root.OrNull() is not { } parent)
            return;

        var data = IconCreater.IconCreateData.createRewardData(
            objId, amount, isRewardAnim: false, IconCreater.eReward.None, IconCreater.eRewardCondition.None, isOnClickCallback: false, isAutoDetailDialog: false);
        FwUISSManager.IconCreater?.createIcon(data, parent);
    }

    public static void write(FwTextUIBase? beforeText, FwTextUIBase? afterText, uint before, uint after)
    {
        beforeText.OrNull()?.setText(before.ToString(CultureInfo.InvariantCulture));
        afterText.OrNull()?.setText(after.ToString(CultureInfo.InvariantCulture));
    }
}
