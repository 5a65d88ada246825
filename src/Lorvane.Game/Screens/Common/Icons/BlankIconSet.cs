namespace Lorvane.Game.Screens;

/// <summary>An empty slot, perhaps locked with a word on why.</summary>
public sealed class BlankIconSet : BaseIconSet
{
    [Stored]
    public SceneObject? _lockIconRoot { get; set; }

    [Stored]
    public FwTextUIBase? _lockText { get; set; }

    public void setup(bool isLockIconVisible, string? lockText)
    {
        IconImages.setActive(_lockIconRoot, isLockIconVisible);
        if (isLockIconVisible && !string.IsNullOrEmpty(lockText))
            _lockText.OrNull()?.setText(lockText);
    }
}
