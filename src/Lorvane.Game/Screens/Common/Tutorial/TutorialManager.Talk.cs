using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens;

// The story scenes of the first run, told by the story player of the tutorial scene.
public sealed partial class TutorialManager
{
    private readonly uint m_talkEventId01 = 0x9000;
    private readonly uint m_talkEventId02 = 0x9002;
    private readonly uint m_talkEventId03 = 0x9003;

    private static void playTalkEvent(uint talkEventId) => FwMessage2Base.create<TalkEventCtrlMessage.EventPlay>().send(talkEventId);
}
