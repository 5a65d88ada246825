namespace Lorvane.Game.Screens.Quest;

/// <summary>An area's picture on the map, with the lock laid over it while the area is closed.</summary>
public sealed class QuestSetIconUI : SimpleWidget
{
    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public List<SceneObject?> _lockObjects { get; set; } = [];

    public void startIn(Sprite? sprite, bool isLock)
    {
        enterStay();
        if (_iconImage.OrNull() is { } image)
            image.Sprite = sprite;
        foreach (var lockObject in _lockObjects)
            lockObject.OrNull()?.SetActive(isLock);
    }
}
