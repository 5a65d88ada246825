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

public sealed class ResultConvertPieceDialogUIController : ResultConvertDialogUIControllerBase
{
    [Stored]
    public FwTextUIBase? _text { get; set; }

    public void setup(ObjectIDValue objid, uint before, uint after) => showGain(objid, before, after);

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

public sealed class ResultConvertSkillPointPlusDialogUIController : ResultConvertDialogUIControllerBase
{
    public void setup(uint before, uint after) => showGain(ObjectIDValue.ItemIconSkillPointId, before, after);
}

/// <summary>The template of a conversion's report: the stock before and after, and an icon of what was gained.</summary>
public abstract class ResultConvertDialogUIControllerBase : CommonDialogUIControllerBase
{
    /// <summary>The picture beside the figures, of the same item as the gained icon, so that the two never show different things.</summary>
    [Stored]
    public Image? _iconResult { get; set; }

    [Stored]
    public FwTextUIBase? _textBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textAfter { get; set; }

    /// <summary>Where the icon of what was gained is made.</summary>
    [Stored]
    public Transform? _icon { get; set; }

    protected void showGain(ObjectIDValue objId, uint before, uint after)
    {
        _textBefore.OrNull()?.setText(AmountText.of(before));
        _textAfter.OrNull()?.setText(AmountText.of(after));
        if (_iconResult.OrNull() is { } image)
            FwUISSManager.CacheManager.addObjectIcon(objId, image.SceneObject);
        if (_icon.OrNull() is not { } parent)
            return;

        var data = IconCreater.IconCreateData.createRewardData(
            objId, after - before, isRewardAnim: false, IconCreater.eReward.None, IconCreater.eRewardCondition.None, isOnClickCallback: false, isAutoDetailDialog: false);
        FwUISSManager.IconCreater?.createIcon(data, parent);
    }
}
