namespace Lorvane.Game.Screens;

/// <summary>
/// Owns the templates of every popup part and the two system popups, one of each size. It lives on the System canvas for
/// the whole run; the UI manager makes it and hands screens their popups through it.
/// </summary>
public sealed class CmnPopupUIManager : FwScriptSingletonBase<CmnPopupUIManager>
{
    public enum CmnPopupAssetBundleType
    {
        CmnPopup_Ctrl = 0,
        CmnPopup_ModalBG = 1,
        CmnPopup_Button_High = 2,
        CmnPopup_Button_Low = 3,
        CmnPopup_Popup_L = 4,
        CmnPopup_Popup_S = 5,
        CmnPopup_Content_Pos = 6,
        CmnPopup_Content_ScrollRect = 7,
        CmnPopup_Content_Text_Center = 8,
        CmnPopup_Content_Text_Scroll = 9,
        CmnPopup_Content_Parts_ScrollBar = 10,
        __Count__ = 11,
    }

    private static readonly (string Path, string MainAsset)[] s_resources =
    [
        ("ui/common/popup_abpack", "Pf_CmnPopupCtrl"),
        ("ui/common/mask_abpack", "Pf_CmnMask"),
        ("ui/common/button_abpack", "Pf_CmnButton_0"),
        ("ui/common/button_abpack", "Pf_CmnButton_1"),
        ("ui/common/popup_abpack", "Pf_CmnPopup_L"),
        ("ui/common/popup_abpack", "Pf_CmnPopup_S"),
        ("ui/common/popup_abpack", "Pf_CmnPopupCenter"),
        ("ui/common/popup_abpack", "Pf_CmnPopupScroll"),
        ("ui/common/popup_abpack", "Pf_CmnPopupDetail_TextCenter"),
        ("ui/common/popup_abpack", "Pf_CmnPopupDetail_TextScroll"),
        ("ui/common/cmntool_abpack", "Pf_CmnScrollBar"),
    ];

    public readonly FwResourceLoadData[] RESOUCE_DATA =
        [.. s_resources.Select(resource => FwResourceLoadData.CreateResource(resource.Path, isDontDestroy: true, isArrowError: true, loadEndCallback: null, isNotLangRes: false))];

    private FwAssetRequestPack? _assetRequestPack;

    [Stored]
    public CmnPopupUICtrl? _systemPopupSCtrl { get; set; }

    [Stored]
    public CmnPopupUICtrl? _systemPopupLCtrl { get; set; }

    public bool isAssetReady => _assetRequestPack?.isDone() == true;

    /// <summary>A popup of the given size of the caller's own, last among the parent's children.</summary>
    public CmnPopupUICtrl? createPopup(Transform parent, CmnPopupUICtrl.PopupType popupType)
    {
        var popup = GetPopupAsset<CmnPopupUICtrl>(CmnPopupAssetBundleType.CmnPopup_Ctrl, parent);
        if (popup == null)
            return null;

        popup.setPopupType(popupType);
        popup.Transform.SiblingIndex = parent.ChildCount - 1;
        return popup;
    }

    public CmnPopupUICtrl? getPopupUICtrl(CmnPopupUICtrl.PopupType popupType) => popupType switch
    {
        CmnPopupUICtrl.PopupType.Popup_L => _systemPopupLCtrl.OrNull(),
        CmnPopupUICtrl.PopupType.Popup_S => _systemPopupSCtrl.OrNull(),
        _ => null,
    };

    public void startInSystemPopup(CmnPopupData? popupData, CmnPopupUICtrl.PopupType popupType)
    {
        if (getPopupUICtrl(popupType) is not { } popup)
            return;

        popup.Transform.SiblingIndex = (popup.Transform.Parent?.ChildCount ?? 1) - 1;
        popup.setPopupData(popupData);
        popup.startIn();
    }

    public void startOutSystemPopup(CmnPopupUICtrl.PopupType popupType) => getPopupUICtrl(popupType)?.startOut();

    /// <summary>A popup part made from its template, under the parent and on the parent's layer; none without the manager.</summary>
    public static T? GetPopupAsset<T>(CmnPopupAssetBundleType assetBundleType, Transform parent)
        where T : Component
    {
        if (!checkInstance() || Instance._assetRequestPack?.getAssetRequest((int)assetBundleType) is not { } request)
            return null;

        // Placed by its local pose: the request's own copy keeps the template's world pose, which under a canvas that
        // stands in front of its camera puts the part far off the screen.
        var part = request.getAsset<SceneObject>(s_resources[(int)assetBundleType].MainAsset)?.Clone(parent, keepWorldPose: false).GetComponent<T>();
        if (part == null)
            return null;

        foreach (var node in part.GetComponentsInChildren<Transform>(includeInactive: true))
            node.SceneObject.Layer = parent.SceneObject.Layer;
        return part;
    }

    protected override void processAwake()
    {
        base.processAwake();
        setDontDestroyScript();
    }

    protected override bool processStart() => base.processStart() && FwAASManager.checkInstance() && FwAASManager.Instance.isScriptReady();

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _assetRequestPack = new FwAssetRequestPack(RESOUCE_DATA);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && (_assetRequestPack?.isDone() ?? true);

    protected override void processOnDestroy()
    {
        _assetRequestPack?.destroyRequest();
        _assetRequestPack = null;
        base.processOnDestroy();
    }
}
