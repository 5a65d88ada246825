namespace Lorvane.Game.DevTools;

/// <summary>Entries side by side, sharing the width evenly; left and right step between them, up and down pass through.</summary>
public sealed class DebugWindowHorizontalGroup : DebugWindowGroup
{
    private const float WidthTolerance = 1e-6f;

    public override void setupContent()
    {
        resize.setIsHorizontal(true);
        base.setupContent();
    }

    public override void updateWidth(float width)
    {
        var previous = rectTransform.SizeDelta.X;
        updateWidthSelf(width);
        var share = _contents.Count > 0 ? width / _contents.Count : width;
        updateWidthContent(share);
        if (MathF.Abs(width - previous) > MathF.Max(MathF.Abs(width), MathF.Abs(previous)) * WidthTolerance)
            resize.setUpdate();
    }

    public override void onInput(InputWork keys, Selectable control) => onInput(keys, control, InputKey.Left, InputKey.Right);
}
