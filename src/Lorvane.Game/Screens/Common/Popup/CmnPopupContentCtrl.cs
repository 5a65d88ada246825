using ItemType = Lorvane.Game.Screens.CmnPopupContentItemData.CmnPopupContentItemType;
using Parts = Lorvane.Game.Screens.CmnPopupUIManager.CmnPopupAssetBundleType;

namespace Lorvane.Game.Screens;

/// <summary>
/// The contents of a popup, drawn from a pool made when the popup loads: three scrolling and three centred texts in the large
/// popup, one centred text in the small. An item the pool has no free view for is not shown.
/// </summary>
public sealed class CmnPopupContentCtrl : SimpleUIBase
{
    private readonly CmnPopupContentList _contentList = new();
    private CmnPopupContentScrollRect? _contentScrollRect;
    private CmnPopupContentPlacement? _nonScrollContentPlacement;
    private CmnPopupContentData? _contentData;
    private CmnPopupUICtrl.PopupType _popupType;

    [Stored]
    public Transform? contentBasePlacementTransform { get; set; }

    public CmnPopupContentList contentList => _contentList;

    public void setPopupType(CmnPopupUICtrl.PopupType popupType) => _popupType = popupType;

    public void setup(CmnPopupContentData? contentData)
    {
        _contentData = contentData;
        setupContent();
    }

    public void setupContent()
    {
        _contentList.hideAllContent();
        showPlacement();
        if (_contentData != null && getContentTransform() is { } parent)
            _contentList.setupContent(_contentData.contentItemDataList, parent);
    }

    public void addContent(IEnumerable<CmnPopupContentItemData> items)
    {
        if (getContentTransform() is { } parent)
            _contentList.addContent(items, parent);
    }

    /// <summary>Where contents go: in the large popup the scroll view's content once any of them scrolls, else the plain place.</summary>
    public Transform? getContentTransform() => _popupType switch
    {
        CmnPopupUICtrl.PopupType.Popup_S => contentBasePlacementTransform.OrNull(),
        CmnPopupUICtrl.PopupType.Popup_L when _contentData is { isScrollContent: true } => _contentScrollRect?.getScrollContent(),
        CmnPopupUICtrl.PopupType.Popup_L => _nonScrollContentPlacement?.PlacementTransform,
        _ => null,
    };

    // The large popup's scroll view and plain place stand one above the other in its column: only the one that the contents use
    // shows, or the other pushes it out of the window.
    private void showPlacement()
    {
        var isScrolling = _contentData is { isScrollContent: true };
        _contentScrollRect?.setGameObjectActive(isScrolling);
        _nonScrollContentPlacement?.setGameObjectActive(!isScrolling);
    }

    public static List<CmnPopupContentItemData> getPopupContentPreaset(CmnPopupUICtrl.PopupType popupType) => popupType switch
    {
        CmnPopupUICtrl.PopupType.Popup_L => [.. items(ItemType.TextScroll, 3), .. items(ItemType.TextCenter, 3)],
        CmnPopupUICtrl.PopupType.Popup_S => [.. items(ItemType.TextCenter, 1)],
        _ => [],
    };

    public override void startIn()
    {
        base.startIn();
        _contentScrollRect?.startIn();
        _nonScrollContentPlacement?.startIn();
        showPlacement();
        _contentList.startIn();
    }

    public override void startOut()
    {
        base.startOut();
        _contentScrollRect?.startOut();
        _nonScrollContentPlacement?.startOut();
        _contentList.startOut();
    }

    protected override void processLoad()
    {
        base.processLoad();
        var parent = contentBasePlacementTransform.OrNull() ?? Transform;
        if (_popupType == CmnPopupUICtrl.PopupType.Popup_L)
        {
            _contentScrollRect = CmnPopupUIManager.GetPopupAsset<CmnPopupContentScrollRect>(Parts.CmnPopup_Content_ScrollRect, parent);
            _nonScrollContentPlacement = CmnPopupUIManager.GetPopupAsset<CmnPopupContentPlacement>(Parts.CmnPopup_Content_Pos, parent);
        }

        addContent(getPopupContentPreaset(_popupType));
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && (_contentScrollRect?.isScriptReady() ?? true) && (_nonScrollContentPlacement?.isScriptReady() ?? true)
        && _contentList.isScriptReady();

    private static IEnumerable<CmnPopupContentItemData> items(ItemType type, int count) =>
        Enumerable.Range(0, count).Select(_ => (CmnPopupContentItemData)new CmnPopupContentTextData { contentType = type });

    /// <summary>The pool of content views, in the order they were made.</summary>
    public sealed class CmnPopupContentList
    {
        private readonly List<CmnPopupContentBase> _contentList = [];

        public IReadOnlyList<CmnPopupContentBase> views => _contentList;

        public bool isScriptReady() => _contentList.TrueForAll(view => view.isScriptReady());

        public void startIn()
        {
            foreach (var view in _contentList.Where(view => view.isEnableContent))
                view.startIn();
        }

        public void startOut()
        {
            foreach (var view in _contentList.Where(view => view.isEnableContent))
                view.startOut();
        }

        public void hideAllContent()
        {
            foreach (var view in _contentList)
            {
                view.isEnableContent = false;
                view.startOut();
            }
        }

        /// <summary>Fills free views of the pool; makes none.</summary>
        public void setupContent(IEnumerable<CmnPopupContentItemData> items, Transform parent)
        {
            foreach (var item in items)
            {
                switch (item.contentType)
                {
                    case ItemType.TextCenter:
                        setupContent<CmnPopupContentText>(item, parent);
                        break;
                    case ItemType.TextScroll:
                        setupContent<CmnPopupContentTextScroll>(item, parent);
                        break;
                }
            }
        }

        public void setupContentText(CmnPopupContentItemData item, Transform parent) => setupContent<CmnPopupContentText>(item, parent);

        public void setupContent<T>(CmnPopupContentItemData item, Transform parent)
            where T : CmnPopupContentBase
        {
            if (getReusableContent<T>() is not { } view)
                return;

            view.Transform.SetParent(parent, keepWorldPose: false);
            view.setup(item);
            view.isEnableContent = true;
        }

        /// <summary>Makes a view for each text item, under the parent.</summary>
        public void addContent(IEnumerable<CmnPopupContentItemData> items, Transform parent)
        {
            foreach (var item in items)
            {
                switch (item.contentType)
                {
                    case ItemType.TextCenter:
                        addContent<CmnPopupContentText>(Parts.CmnPopup_Content_Text_Center, item, parent);
                        break;
                    case ItemType.TextScroll:
                        addContent<CmnPopupContentTextScroll>(Parts.CmnPopup_Content_Text_Scroll, item, parent);
                        break;
                }
            }
        }

        public void addContentText(CmnPopupContentItemData item, Transform parent) =>
            addContent<CmnPopupContentText>(Parts.CmnPopup_Content_Text_Center, item, parent);

        public void addContent<T>(Parts asset, CmnPopupContentItemData item, Transform parent)
            where T : CmnPopupContentBase
        {
            if (CmnPopupUIManager.GetPopupAsset<T>(asset, parent) is not { } view)
                return;

            _contentList.Add(view);
            view.setup(item);
            view.isEnableContent = true;
        }

        // Exactly the type asked for: a scrolling text is a centred text too, and must not stand in for one.
        public T? getReusableContent<T>()
            where T : CmnPopupContentBase =>
            _contentList.Find(view => view.GetType() == typeof(T) && !view.isEnableContent) as T;
    }
}
