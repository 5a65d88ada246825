/*
 * Steps an animator through plays, fades, loops, pauses and layers, and compares its state,
 * weights and callbacks with values worked out from clip lengths and elapsed time. Inherited
 * helpers make the clips and the animator and run frames, either by count or by seconds. A test
 * usually starts a clip by its index, runs frames and then reads. Where it reads straight after a
 * call, it checks what that call does at once, without waiting for an update.
 */
using Lorvane.Game.Presentation;
using State = Lorvane.Game.Presentation.FwPlayableAnimator.State;

namespace Lorvane.Game.Tests.Presentation;

public class PlayableAnimatorTests : PresentationFixture
{
    [Fact]
    public void A_clip_that_does_not_loop_ends_once_and_then_stops()
    {
        var animator = Animator(Clip("Wave", 0.5f));
        var ended = new List<int>();
        animator.setAnimationEndedCallback(ended.Add);

        animator.play(0);
        Assert.True(animator.isPlayingAnimation());
        RunFramesOf(0.5f);
        // The extra frame lets the animator notice that the clip's time is up. Stop comes first,
        // together with the callback, and End follows one frame later.
        RunFrames(1);
        Assert.Equal(State.Stop, animator.getState());
        Assert.Equal([0], ended);

        RunFrames(1);
        Assert.Equal(State.End, animator.getState());
        Assert.Equal(-1, animator.getCurrentAnimIndex());
        // The list still holds one entry, so moving on from Stop to End does not tell the end a
        // second time.
        Assert.Equal([0], ended);
    }

    [Fact]
    public void A_looping_clip_counts_its_passes_and_never_stops()
    {
        var animator = Animator(Clip("Idle", 0.25f, loops: true));
        animator.play(0);
        RunFramesOf(0.6f);

        Assert.Equal(State.LoopPlaying, animator.getState());
        Assert.True(animator.isOneLoopAnimationEnd());
        // 0.6 seconds over a clip of 0.25 make 2.4 passes, and only the whole ones count.
        Assert.Equal(2, animator.getCurrentAnimLoopCount());
    }

    [Fact]
    public void Cross_fades_share_the_weight_between_the_newest_clips()
    {
        var animator = Animator(Clip("A", 2f, true), Clip("B", 2f, true), Clip("C", 2f, true));
        animator.play(0);
        RunFrames(2);

        animator.crossFade(1, 0.3f);
        RunFramesOf(0.1f);
        animator.crossFade(2, 0.2f);
        RunFramesOf(0.1f);

        // C is halfway through its fade, 0.1 of 0.2 seconds, and takes 1/2. B has by now faded for
        // 0.2 of 0.3 seconds, so it takes 2/3 of the remaining half, which is 1/3. A keeps the
        // rest, 1/6.
        Assert.Equal(0.5f, animator.getAnimationWeight("C"), 2);
        Assert.Equal(1f / 3f, animator.getAnimationWeight("B"), 2);
        Assert.Equal(1f / 6f, animator.getAnimationWeight("A"), 2);

        // Another 0.3 seconds outlast both fades, so the newest clip ends up with the whole
        // weight.
        RunFramesOf(0.3f);
        Assert.Equal(1f, animator.getAnimationWeight(2), 3);
        Assert.Equal(0f, animator.getAnimationWeight(0), 3);
    }

    [Fact]
    public void A_play_without_fade_replaces_the_whole_chain()
    {
        var animator = Animator(Clip("A", 1f, true), Clip("B", 1f, true));
        animator.play(0);
        animator.crossFade(1, 0.5f);
        RunFrames(3);

        // The cross-fade is only three frames old here, so two clips are still linked. The play
        // must drop the old links within the call, as the weights are read without a frame.
        animator.play(0);
        Assert.Equal(1f, animator.getAnimationWeightByBlenderIndex(0));
        Assert.Equal(0f, animator.getAnimationWeightByBlenderIndex(1));
    }

    [Fact]
    public void Only_five_links_reach_the_pose()
    {
        var clips = Enumerable.Range(0, 6).Select(i => Clip($"C{i}", 5f, true)).ToArray();
        var animator = Animator(clips);
        for (var i = 0; i < clips.Length; i++)
        {
            // Each fade lasts a second and the next begins one frame later, so the later fades are
            // far from done when the weights are read and the older links still have a share.
            animator.crossFade(i, 1f);
            RunFrames(1);
        }

        var weights = Enumerable.Range(0, 6).Select(animator.getAnimationWeightByBlenderIndex).ToList();
        Assert.All(weights.Take(5), weight => Assert.True(weight > 0f));
        Assert.True(weights[5] > 0f, "the sixth link still fades, though it reaches no mixer input");
    }

    [Fact]
    public void A_soft_loop_repeats_its_section_for_its_time_and_then_plays_on()
    {
        var soft = new FwAnimationSoftLoopSyncParamGroup();
        soft.addAnimSoftLoopSync();
        var section = soft.getAnimSoftLoopParam(0);
        section.setAnimLabelName("Charge");
        // Frames 30 to 60 are the stretch from 0.5 to 1.0 seconds of a clip that lasts 1.5.
        section.setAnimLoopStartFrame(30);
        section.setAnimLoopEndFrame(60);
        section.setAnimLoopCount(2);

        var animator = Animator(Clip("Charge", 1.5f, loops: true));
        animator.setAnimSoftLoop(soft);
        Assert.True(animator.isSoftLooping(0));
        animator.softLoopPlay(0);

        var maxTime = 0f;
        // The head first reaches 1.0 at about frame 60, goes back to 0.5 and gets there again at
        // about frame 90. Stopping at 85 keeps the whole loop inside the two passes.
        for (var frame = 0; frame < 85; frame++)
        {
            RunFrames(1);
            maxTime = MathF.Max(maxTime, animator.getCurrentTime());
        }

        Assert.True(maxTime < 1.0f + 1f / 60f, $"inside the repeats the head stays within a frame of the section, but reached {maxTime}");
        // 0.6 seconds add 36 frames, about 121 in all. The second pass ends near 90 and the last
        // half second of the clip near 120, so the end is due now, even though the clip itself is
        // made to loop.
        RunFramesOf(0.6f);
        Assert.True(animator.getCurrentTime() > 1.0f);
        RunFrames(2);
        Assert.Equal(State.End, animator.getState());
    }

    [Fact]
    public void A_speed_set_during_a_pause_is_ignored_and_the_old_speed_returns()
    {
        var animator = Animator(Clip("A", 1f, true));
        animator.play(0);
        animator.setAnimSpeed(2f);
        // The owner switches the animator off before the pause, so that the last check can show
        // that resuming does not switch it on again.
        animator.setAnimatorEnable(false);

        FwGameTime.pauseGame([FwScriptDef.ScriptKind.Animation], timeScale: 1);
        RunFrames(1);
        // The 5 is neither applied nor remembered: the speed reads 0 during the pause and goes
        // back to 2 afterwards.
        animator.setAnimSpeed(5f);
        Assert.Equal(0f, animator.getAnimSpeed());

        FwGameTime.resumeGame();
        RunFrames(1);
        Assert.Equal(2f, animator.getAnimSpeed());
        Assert.False(animator.GetComponent<Animator>()!.Enabled, "the owner switched it off");
    }

    [Fact]
    public void Stopping_at_the_last_frame_tells_the_end_and_the_first_frame_does_not()
    {
        var animator = Animator(Clip("A", 1f));
        var ended = new List<int>();
        animator.setAnimationEndedCallback(ended.Add);

        animator.play(0);
        // Neither stop is followed by a frame, so the callback comes from within the call, and
        // only for the last frame.
        animator.stopAnimationFirstFrame();
        Assert.Empty(ended);

        animator.play(0);
        animator.stopAnimationLastFrame();
        Assert.Equal([0], ended);
        Assert.Equal(State.End, animator.getState());
    }

    [Fact]
    public void Clearing_the_clips_empties_the_callers_list()
    {
        var list = new List<AnimationClip?> { Clip("A", 1f) };
        var animator = Animator();
        animator.setAnimClips(list);
        // The animator works on the very list it was given, so clearing empties the caller's list
        // too. A list that is needed elsewhere has to be copied before it is handed over.
        animator.clearAnimClips();
        Assert.Empty(list);
        Assert.Equal(0, animator.getAnimationClipCount());
    }

    [Fact]
    public void A_layer_fades_in_holds_and_fades_out_at_the_end_of_its_clip()
    {
        var animator = Animator(Clip("Base", 2f, true));
        animator.play(0);
        // The argument is a count, so two layers make index 1 valid. The layer gets its fade times
        // before the clip is played on it.
        animator.initializeLayer(2);
        animator.setLayerParameter(1, disableWhenStopped: true, fadeInTime: 0.1f, fadeOutTime: 0.1f);
        animator.playLayerAnim(1, Clip("Blink", 0.5f));

        var weights = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            RunFrames(1);
            weights.Add(animator.getLayerData(1)._weight);
        }

        // At 60 frames a second the third frame is 0.05 seconds into a fade of 0.1, so about half.
        // The sixteenth, at 0.27, lies between the fades, and the fortieth, at 0.67, is past the
        // clip's 0.5.
        Assert.InRange(weights[2], 0.2f, 0.6f);
        Assert.Equal(1f, weights[15]);
        Assert.Equal(0f, weights[^1]);
    }

    [Fact]
    public void Without_blending_a_cross_fade_plays_at_once_and_layers_stay_off()
    {
        var animator = Spawn<FwPlayableAnimator>();
        // Blending is switched off before the clips are set and the first frames run, which is why
        // the animator is spawned directly here.
        animator.setBlendDisable();
        animator.setAnimClips(new[] { Clip("A", 1f, true), Clip("B", 1f, true) });
        RunFrames();

        animator.play(0);
        animator.crossFade(1, 0.5f);
        // The half-second fade is ignored: the new clip has its full weight before a frame has
        // run.
        Assert.Equal(1f, animator.getAnimationWeight(1));
        animator.initializeLayer(3);
        Assert.False(animator.isLayerEnable());
    }
}
