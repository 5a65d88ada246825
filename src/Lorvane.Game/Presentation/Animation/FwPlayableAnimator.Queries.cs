/*
 * Answers questions about the clip being played from _animBlender, _currentAnimClip and the state
 * controller, without changing them. Before anything has played, times and weights read 0 and the
 * state reads End. Stopping keeps the blender and the clip, so time and length can still be read
 * afterwards.
 */
namespace Lorvane.Game.Presentation;

// What is playing, how far and how strongly.
public partial class FwPlayableAnimator
{
    public State getState() => _stateCtrl?.getCurrentState() ?? State.End;

    /// <summary>Seconds played of the newest clip; it grows on over loops.</summary>
    public float getCurrentTime() => _animBlender?.getAnimTime() ?? 0f;

    public float getCurrentNormalizeTime() => _animBlender?.getAnimNormalizeTime() ?? 0f;

    public float getCurrentAnimLength() => _currentAnimClip?.Length ?? 0f;

    public int getCurrentAnimIndex() => _currentAnimIndex;

    public float getAnimLength(int animIndex) => getAnimationClip(animIndex)?.Length ?? 0f;

    public float getTotalAnimLength() => _animClipList?.Sum(clip => clip?.Length ?? 0f) ?? 0f;

    public int getCurrentAnimLoopCount() => _animBlender == null ? 0 : _animBlender.getAnimLoopCount();

    /// <summary>
    /// Also true when no clip has been played yet, because a missing clip counts as looping.
    /// </summary>
    public bool isLoopingByCurrentAnimClip() => isCurrentClipLooping();

    public bool isPlayingAnimation() => getState() is State.Playing or State.LoopPlaying or State.SoftLoopPlaying;

    /// <summary>
    /// A looping clip past its first round is in LoopPlaying, so this and isPlayingAnimation are
    /// then both true.
    /// </summary>
    public bool isOneLoopAnimationEnd() => getState() is not (State.Playing or State.SoftLoopPlaying);

    public float getAnimationWeight(AnimationClip? clip) => clip == null ? 0f : _animBlender?.getWeight(clip) ?? 0f;

    public float getAnimationWeight(string animClipName) =>
        _animClipList?.Find(clip => clip != null && clipName(clip) == animClipName) is { } clip ? getAnimationWeight(clip) : 0f;

    public float getAnimationWeight(int animClipIndex) => getAnimationWeight(getAnimationClip(animClipIndex));

    public float getAnimationWeightByBlenderIndex(int weightIndex) => _animBlender?.getWeightByIndex(weightIndex) ?? 0f;
}
