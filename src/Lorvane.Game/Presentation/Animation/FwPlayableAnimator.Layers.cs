/*
 * Plays single clips on layers beside the main blend chain and drives their weights from each
 * clip's own time. initializeLayer has to run first, because it creates the slots that
 * setLayerParameter and playLayerAnim write to; both do nothing for a layer without a slot. Fade
 * times belong before the play call, which takes the starting weight from them. From then on
 * updateLayerWeights recomputes the weights until the animator is paused or the layers are turned
 * off.
 */
namespace Lorvane.Game.Presentation;

// Extra layers: single clips laid over the main chain, such as a blink or a twitch.
public partial class FwPlayableAnimator
{
    private LayerMixer? _animLayer;
    private LayerData[]? _layerDatas;

    public struct LayerData
    {
        public bool _disableWhenStopped;
        public float _fadeInTime;
        public float _fadeOutTime;
        public ClipPlayback? _clipPlayable;
        public float _length;
        public bool _isLooping;
        public float _weight;
    }

    /// <summary>Layer 0 carries the main chain; layers 1 and up carry one clip each. One layer or fewer turns layers off.</summary>
    public void initializeLayer(int layerCount)
    {
        if (!_isBlendEnable)
            return;

        if (layerCount <= 1)
        {
            // The clip nodes are taken out of the graph while the slots still refer to them, since
            // the array is dropped right after.
            if (_layerDatas != null)
            {
                foreach (var data in _layerDatas)
                {
                    if (data._clipPlayable != null)
                        _playableGraph?.Remove(data._clipPlayable);
                }
            }

            (_animLayer, _layerDatas) = (null, null);
            return;
        }

        _animLayer = new LayerMixer { Count = layerCount, IsMainConnected = true };
        // Layer 0 has no slot, so layer n sits at index n - 1: a count of 3 gives two slots, for
        // layers 1 and 2.
        _layerDatas = new LayerData[layerCount - 1];
        _animBlender?.setMixerWeight(mainLayerWeight());
        _playableGraph?.Run();
        changeState(getState());
    }

    public bool isLayerEnable() => _layerDatas != null;

    /// <summary>
    /// Returns a copy of the struct, so writing to it does not change the layer. Layers must be
    /// enabled and the index in range, as nothing is checked here.
    /// </summary>
    public LayerData getLayerData(int layerIndex) => _layerDatas![layerIndex - 1];

    public void setLayerParameter(int layerIndex, bool disableWhenStopped, float fadeInTime, float fadeOutTime)
    {
        if (!isLayerIndex(layerIndex))
            return;

        // The ref makes the assignment land in the array; a plain local would only change a copy.
        ref var data = ref _layerDatas![layerIndex - 1];
        (data._disableWhenStopped, data._fadeInTime, data._fadeOutTime) = (disableWhenStopped, fadeInTime, fadeOutTime);
    }

    public void playLayerAnim(int layerIndex, int animIndex)
    {
        if (animIndex < getAnimationClipCount())
            playLayerAnim(layerIndex, getAnimationClip(animIndex));
    }

    public void playLayerAnim(int layerIndex, AnimationClip? clip)
    {
        // Leaving here keeps whatever the layer is already playing.
        if (clip == null || !isLayerIndex(layerIndex) || !IsGraphValid)
            return;

        ref var data = ref _layerDatas![layerIndex - 1];
        // A layer holds one clip, so the old node goes at once, with no cross-fade between the
        // two.
        if (data._clipPlayable != null)
            _playableGraph!.Remove(data._clipPlayable);

        data._clipPlayable = _playableGraph!.Add(clip, layerIndex);
        data._clipPlayable.Speed = 1f;
        (data._length, data._isLooping) = (clip.Length, clip.Loops);
        // With a fade-in the clip starts unseen and updateLayerWeights raises it; without one it
        // has full weight from the first frame.
        data._weight = data._fadeInTime > 0f ? 0f : 1f;
        data._clipPlayable.Weight = data._weight;
        _playableGraph.Run();
    }

    private bool isLayerIndex(int layerIndex) => _layerDatas != null && layerIndex >= 1 && layerIndex <= _layerDatas.Length;

    /// <summary>
    /// Scales the main chain: 0 only while layers exist and the chain is disconnected, otherwise 1.
    /// </summary>
    private float mainLayerWeight() => _animLayer == null || _animLayer.IsMainConnected ? 1f : 0f;

    private void connectMainLayer()
    {
        if (_animLayer != null)
            _animLayer.IsMainConnected = true;
    }

    private void updateLayerWeights()
    {
        if (_isPause || _layerDatas == null)
            return;

        for (var i = 0; i < _layerDatas.Length; i++)
        {
            ref var data = ref _layerDatas[i];
            if (data._clipPlayable == null)
                continue;

            var weight = layerWeight(data, (float)data._clipPlayable.Time);
            if (weight != data._weight)
                data._clipPlayable.Weight = data._weight = weight;
        }
    }

    /// <summary>
    /// For a clip of 2 seconds with both fades at 0.5 that is disabled when stopped and does not
    /// loop, the weight is 0.5 at 0.25 seconds, 1 at 1 second, 0.5 at 1.75 seconds and 0 from the
    /// end on. The fade-in is tested first, so it wins where the fades overlap.
    /// </summary>
    private static float layerWeight(in LayerData data, float time)
    {
        if (data._fadeInTime > 0f && time < data._fadeInTime)
            return time / data._fadeInTime;

        // Looping clips, and those not disabled when stopped, never fade out and keep full weight.
        if (!data._disableWhenStopped || data._isLooping)
            return 1f;

        // The strict comparison matters for a fade-out of 0: the branch is then entered only past
        // the end, where a negative number divided by 0 is negative infinity and clamps to 0. At
        // exactly the end it would be 0 / 0.
        if (time > data._length - data._fadeOutTime)
            return Math.Clamp((data._length - time) / data._fadeOutTime, 0f, 1f);

        return 1f;
    }

    /// <summary>What stands for the graph's layer mixer: whether the main chain reaches the pose.</summary>
    private sealed class LayerMixer
    {
        public int Count;
        public bool IsMainConnected;
    }
}
