using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>What a piece conversion brought: the pilot pieces before and after, and the pieces gained.</summary>
public sealed class ResultConvertPieceDialog : ResultConvertDialogBase<ResultConvertPieceDialogUIController>
{
    private readonly ObjectIDValue _objId;
    private readonly uint _numBefore;
    private readonly uint _numAfter;
    private readonly string _title;
    private readonly string _text;

    public ResultConvertPieceDialog(ObjectIDValue objid, uint before, uint after, string title, string text, Action? callback)
        : base(callback)
    {
        (_objId, _numBefore, _numAfter, _title, _text) = (objid, before, after, title, text);
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ResultConvert_Piece");
    }

    public enum eState
    {
        Stay = 0,
    }

    public override void initialize()
    {
        base.initialize();
        uiController?.setup(_objId, _numBefore, _numAfter);
        uiController?.setText(_title, _text);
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
public sealed class ResultConvertSkillPointPlusDialog : ResultConvertDialogBase<ResultConvertSkillPointPlusDialogUIController>
{
    private readonly uint _before;
    private readonly uint _after;

    public ResultConvertSkillPointPlusDialog(uint before, uint after, Action? callback)
        : base(callback)
    {
        (_before, _after) = (before, after);
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ResultConvert_SkillPointPlus");
    }

    public enum eState
    {
        Stay = 0,
    }

    public override void initialize()
    {
        base.initialize();
        uiController?.setup(_before, _after);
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
