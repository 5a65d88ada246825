namespace Lorvane.Game.Screens;

// The story scenes of the first run, told by the story player.
public sealed partial class TutorialManager
{
    private readonly uint m_talkEventId01 = 0x9000;
    private readonly uint m_talkEventId02 = 0x9002;
    private readonly uint m_talkEventId03 = 0x9003;

    /// <summary>Raised with the id of a story scene to play; the story player answers through <see cref="talkEventEnded"/>.</summary>
    public static event Action<uint>? onPlayTalkEvent;

    /// <summary>A story scene has ended.</summary>
    public static event Action<uint>? onTalkEventEnd;

    public static void talkEventEnded(uint talkEventId) => onTalkEventEnd?.Invoke(talkEventId);

    private static void playTalkEvent(uint talkEventId)
    {
        FwDebugLog.Print($"Tutorial talk event 0x{talkEventId:X}");
        onPlayTalkEvent?.Invoke(talkEventId);
    }
}
