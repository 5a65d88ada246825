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

    /// <summary>
    /// Tells what the reading paid, once the scene has ended and the window is back: a first reading pays orbs and rank points,
    /// which came with no word.
    /// </summary>
    public static void tellPaid(QuestReadStory? read)
    {
        if (read?.Result is not { paidAnything: true } paid)
            return;
        var messages = FwUISSManager.MessageManager;
        var points = AmountText.of(paid.rankPoints);
        var text = paid.rewards.Count > 0
            ? messages?.getFormatMessage(ML.home.quest.STORY_PAID_TEXT, points)
            : messages?.getFormatMessage(ML.home.quest.STORY_PAID_RANK_ONLY_TEXT, points);
        FwUISSManager.ScreenManager?.openDialog(null, new TitleHome.RewardReceiveDialog(messages?.getMessage(ML.home.quest.STORY_PAID_TITLE) ?? "", text ?? "",
            TitleHome.RewardReceiveDialog.merged(paid.rewards), onFinishCallback: null, isOpenSE: true), LayerManager.eLayerType.UI);
    }
}
