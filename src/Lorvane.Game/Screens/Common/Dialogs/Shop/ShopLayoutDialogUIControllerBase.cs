namespace Lorvane.Game.Screens;

/// <summary>A shop dialog's controller whose rows are written before its first frame: that frame lays out its groups once.</summary>
public abstract class ShopLayoutDialogUIControllerBase : CommonDialogUIControllerBase
{
    private bool _isInitialize = true;

    [Stored]
    public List<LayoutGroup?> _layoutGroupList { get; set; } = [];

    protected override void callbackUpdate()
    {
        base.callbackUpdate();
        if (!_isInitialize)
            return;
        _isInitialize = false;
        foreach (var group in _layoutGroupList)
            group.OrNull()?.Rebuild();
    }
}
