using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;
using State = Lorvane.Game.Screens.Gacha.GachaAppearController.State;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A pilots' draw opens with its capsules: blocks A to E of the launch deck's timelines, each under the light of the rarity its
/// direction gave it. Block A holds until a tap; B to D run on by themselves, and a tap during them jumps to the arrivals.
/// </summary>
public sealed class GachaCapsuleSequence(GachaRun run, GachaDeckStage deck, GachaTimelineSet timelines, GachaDirectionChoice direction, GachaEntrances entrances)
{
    public static readonly Block[] CharacterBlocks = [Block.TimeLineA, Block.TimeLineB, Block.TimeLineC, Block.TimeLineD, Block.TimeLineE];

    private TimeLineGachaCharaPlayer? player => deck.charaPlayer;

    public void start()
    {
        loadCharacterTimeLineAsset();
        run.state.changeState(State.TimeLineCharacterLoad);
    }

    private void loadCharacterTimeLineAsset() =>
        timelines.load(direction.chooseForPilots(run.ids, run.rarities.Count == 0 ? 0 : (int)run.rarities.Max()), CharacterBlocks);

    /// <summary>Skip-all from the capsules: only the new arrivals come on.</summary>
    public void skipAll()
    {
        if (!run.state.checkCurrentState(State.TimeLineCharacterPlay))
            return;
        run.isAllSkipMode = true;
        run.blockType = Block.TimeLineF;
        run.state.changeState(State.TimeLineCharacterEnd);
    }

    public void stateTimeLineCharacterLoad()
    {
        if (!timelines.isDone || player is not { } playing || !deck.isMade)
            return;

        timelines.take(CharacterBlocks);
        deck.show();
        deck.setupTimeLineCamera();
        playing.wrapMode(DirectorWrapMode.Hold);
        playing.play(timelines.at(Block.TimeLineA, 0));
        run.blockType = Block.TimeLineA;
        run.state.changeState(State.TimeLineCharacterPlay);
    }

    public void stateTimeLineCharacterPlay()
    {
        if (player is not { } playing)
            return;

        int step = run.state.getStateStep();
        if (step == 0)
        {
            if (!run.isTapNext && !playing.isStop())
                return;
            run.isTapNext = false;
            playing.wrapMode(DirectorWrapMode.None);
            playing.skipPlay([.. timelines.first(Block.TimeLineA)], timelines.at(Block.TimeLineB, 0));
            run.blockType = Block.TimeLineB;
            deck.showRarityLight(direction.blockRarity(run.blockType));
            run.state.nextStep();
            return;
        }

        if (run.takeTap())
        {
            // A tap during B to D lands on E's end, as if the capsules had all opened; one during E only ends it.
            if (step < CharacterBlocks.Length - 1)
                run.blockType = Block.TimeLineE;
            run.state.changeState(State.TimeLineCharacterEnd);
            return;
        }

        if (!playing.isStop() || playing.currentState == TimeLinePlayerBase.State.Load)
            return;

        if (step == CharacterBlocks.Length - 1)
        {
            run.state.changeState(State.TimeLineCharacterEnd);
            return;
        }

        run.blockType = CharacterBlocks[step + 1];
        playing.play(timelines.at(run.blockType, 0));
        deck.showRarityLight(direction.blockRarity(run.blockType));
        run.state.nextStep();
    }

    // The capsules are open: the deck stays on show for the arrivals, unless skip-all has left none to show.
    public void stateTimeLineCharacterEnd()
    {
        player?.stop();
        player?.allDestroy();
        if (run.isAllSkipMode && run.allDuplicates)
        {
            deck.hide();
            run.finish();
            return;
        }

        entrances.start();
        if (run.isAllSkipMode && !run.moveToNew(fromStart: true))
            run.jumpToLast();
    }
}
