namespace Lorvane.Game.Screens;

/// <summary>A view of the popup's contents; switching it off hides its object too.</summary>
public class CmnPopupContentBase : SimpleUIBase
{
    private bool _isEnableContent;

    public bool isEnableContent
    {
        get => _isEnableContent;
        set
        {
            _isEnableContent = value;
            setGameObjectActive(value);
        }
    }

    public virtual void setup(CmnPopupContentItemData item)
    {
    }
}

/// <summary>A centred text. A text longer than the item's own height makes the item taller, so that no line of it is lost.</summary>
public class CmnPopupContentText : CmnPopupContentBase
{
    private CmnPopupContentTextData? _contentData;
    private float? _baseHeight;

    [Stored]
    public FwTextUIBase? _text { get; set; }

    public FwTextUIBase? Text => _text.OrNull();

    public override void setup(CmnPopupContentItemData item)
    {
        _contentData = item as CmnPopupContentTextData;
        Text?.SceneObject.SetActive(_contentData != null);
        UITextUtility.setText(Text, _contentData?.textData.text ?? "");
        fitToText();
    }

    private void fitToText()
    {
        if (Text?.SceneObject.GetComponent<TextGraphic>() is not { } text || getRectTransform() is not { } rect)
            return;

        _baseHeight ??= rect.SizeDelta.Y;
        var height = Math.Max(_baseHeight.Value, text.PreferredHeight);
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        if (SceneObject.GetComponent<LayoutElement>() is { } element)
            element.PreferredHeight = height;
    }
}

/// <summary>A text that scrolls: its own type, so that the pool keeps it apart from the centred ones.</summary>
public sealed class CmnPopupContentTextScroll : CmnPopupContentText;

/// <summary>The scroll view of the large popup, with a bar that shows only when the contents overflow.</summary>
public sealed class CmnPopupContentScrollRect : CmnPopupContentBase
{
    [Stored]
    public ScrollRect? scrollRect { get; set; }

    [Stored]
    public Transform? verticalScrollbarPlacementTransform { get; set; }

    public CmnScrollBarUI? verticalScrollbar { get; private set; }

    public Transform? getScrollContent() => scrollRect.OrNull()?.Content;

    public void setupVerticalScrollbar()
    {
        if (scrollRect.OrNull() is { } scroll && verticalScrollbar?.Scrollbar is { } bar)
            scroll.VerticalScrollbar = bar;
    }

    // The bar shows only while the contents are taller than the view.
    protected override void processUpdate()
    {
        base.processUpdate();
        if (scrollRect.OrNull() is { Content: { } content } scroll && verticalScrollbar?.Scrollbar is { } bar)
            bar.SceneObject.SetActive(content.Rect.Height > scroll.ViewRect.Rect.Height);
    }

    protected override void processLoad()
    {
        base.processLoad();
        var parent = verticalScrollbarPlacementTransform.OrNull() ?? Transform;
        verticalScrollbar = CmnPopupUIManager.GetPopupAsset<CmnScrollBarUI>(CmnPopupUIManager.CmnPopupAssetBundleType.CmnPopup_Content_Parts_ScrollBar, parent);
        setupVerticalScrollbar();
    }

    protected override bool processLoadWait() => base.processLoadWait() && (verticalScrollbar?.isScriptReady() ?? true);
}

/// <summary>The plain place of the large popup's contents.</summary>
public sealed class CmnPopupContentPlacement : SimpleUIBase
{
    [Stored]
    public Transform? _placementObject { get; set; }

    public Transform PlacementTransform => _placementObject.OrNull() ?? Transform;
}
