using Lorvane.Game.Network.Quest;
using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens.Quest;

/// <summary>A story stage chosen in a stage window, the world's or an event's: its scene plays over the window.</summary>
public static class StageStory
{
    /// <summary>The scene a stage tells as its story, or null for a stage without one.</summary>
    public static uint? talkOf(uint stageId) =>
        TalkEventDataAccessor.findConditionPlayTalkEventId(TalkEventDataAccessor.ConditionType.StageStory, stageId, 0) is var talk
            && talk != TalkEventDataAccessor.InvalidId ? talk : null;

    /// <summary>
    /// Starts the scene over silence and tells the server that the stage was read; the window rebuilds once that answer is in,
    /// so the stage shows as read when the scene ends.
    /// </summary>
    public static QuestReadStory play(uint talk, uint stageId)
    {
        FwMessage2Base.create<TalkEventCtrlMessage.EventPlay>().send(talk);
        SoundAcc.stopAll(false);
        var read = new QuestReadStory(new QuestReadStory.RequestData { _stageId = stageId });
        read.request();
        return read;
    }
}
