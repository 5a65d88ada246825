namespace Lorvane.Game.Screens.Quest;

/// <summary>The line from an area to one that follows it, drawn in the style of the way's state.</summary>
public sealed class QuestSetLineUI : SimpleWidget
{
    private const int StyledImageCount = 3;
    private const int OpenMarkIndex = 3;

    public enum LockType
    {
        Lock,
        UnLock,
        Open,
    }

    [Stored]
    public List<Image?> _lineImages { get; set; } = [];

    /// <summary>Lays the line of the style out at its length and angle; an open way also shows its extra mark, where it stands.</summary>
    public void startIn(float width, float rotZ, LockType lockType)
    {
        enterStay();
        for (int i = 0; i < Math.Min(StyledImageCount, _lineImages.Count); i++)
        {
            if (_lineImages[i].OrNull() is not { } image)
                continue;

            if (image.Transform is RectTransform rect)
                rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            image.Transform.LocalRotation = Quaternion.FromEuler(0, 0, rotZ);
            image.SceneObject.SetActive(i == (int)lockType);
        }

        if (_lineImages.Count > OpenMarkIndex)
            _lineImages[OpenMarkIndex].OrNull()?.SceneObject.SetActive(lockType == LockType.Open);
    }
}
