using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Engine;

public sealed partial class SoundPlayback
{
    private const float SampleScale = 1f / 32768;

    /// <summary>Adds this play's next <paramref name="frames"/> to interleaved stereo <paramref name="output"/>.</summary>
    internal void MixInto(Span<float> output, int frames, SoundMixer mixer)
    {
        if (!IsDue())
            return;

        var (left, right) = Cue.IsSpatial ? mixer.Spatialise(Position, Cue) : (1f, 1f);
        float level = Cue.Volume * Volume * ControlProduct(ControlTarget.Volume) * mixer.GetCategoryVolume(Category);
        float startGain = _fade.Level * level;
        _fade.Advance(frames);
        float endGain = _fade.Level * level;
        double step = StepPerFrame();

        var samples = Cue.Samples;
        int done = 0;
        while (done < frames && Status != PlaybackStatus.Removed)
        {
            float gain = startGain + (endGain - startGain) * (done / (float)frames);
            float sample = Interpolate(samples) * gain;
            output[2 * done] += sample * left;
            output[2 * done + 1] += sample * right;
            done++;
            _position += step;
            KeepInsideSection();
        }

        EndStep(done);
    }

    /// <summary>
    /// Moves on by <paramref name="frames"/> exactly as <see cref="MixInto"/> does, sample by sample, without working out what
    /// would be heard: with no device nobody hears it, yet the cue must end, and change blocks, on the same frame.
    /// </summary>
    internal void AdvanceUnheard(int frames)
    {
        if (!IsDue())
            return;

        _fade.Advance(frames);
        double step = StepPerFrame();
        double end = SectionEnd(Cue);

        // The position stays in a local between the ends of sections, where alone the play can change course or end.
        double position = _position;
        int done = 0;
        while (done < frames)
        {
            done++;
            position += step;
            if (!(position < end))
            {
                _position = position;
                KeepInsideSection();
                position = _position;
                if (Status == PlaybackStatus.Removed)
                    break;

                end = SectionEnd(Cue);
            }
        }

        _position = position;
        EndStep(done);
    }

    /// <summary>False for a play that does not move this step; a play without samples is removed.</summary>
    [MemberNotNullWhen(true, nameof(Cue))]
    private bool IsDue()
    {
        if (Status == PlaybackStatus.Removed || IsPaused)
            return false;

        if (Cue == null || Cue.SampleCount == 0)
        {
            Remove();
            return false;
        }

        if (Follow.IsAlive())
            Position = Follow.Position;

        return true;
    }

    private double StepPerFrame() =>
        Cue!.SampleRate / (double)SoundMixer.OutputRate * Math.Max(0, Pitch * ControlProduct(ControlTarget.Pitch));

    private void EndStep(int done)
    {
        _playedFrames += done;
        if (Status == PlaybackStatus.Stopping && !_fade.IsMoving)
            Remove();
    }

    private float Interpolate(ReadOnlySpan<short> samples)
    {
        int index = (int)_position;
        if (index >= samples.Length)
            return 0;

        float fraction = (float)(_position - index);
        float next = index + 1 < samples.Length ? samples[index + 1] : samples[index];
        return (samples[index] + (next - samples[index]) * fraction) * SampleScale;
    }

    private float ControlProduct(ControlTarget target)
    {
        float product = 1;
        var controls = Cue!.Controls;
        for (int i = 0; i < controls.Length; i++)
        {
            if (controls[i].Target == target)
                product *= _controlValues[i];
        }

        return product;
    }

    /// <summary>At the end of a block or of the loop, goes where the cue goes next; past the last sample, ends.</summary>
    private void KeepInsideSection()
    {
        var cue = Cue!;
        if (cue.Blocks.Length > 0)
        {
            KeepInsideBlock(cue);
            return;
        }

        if (_position < SectionEnd(cue))
            return;

        int loopLength = cue.IsLooping ? cue.LoopLength : cue.SampleCount;
        if (IsLooped && loopLength > 0)
            _position -= loopLength;
        else
            Remove();
    }

    /// <summary>Where the block or loop now playing ends, in samples of the cue.</summary>
    private int SectionEnd(Cue cue)
    {
        if (cue.Blocks.Length > 0)
            return _block + 1 < cue.Blocks.Length ? cue.Blocks[_block + 1] : cue.SampleCount;

        return cue.IsLooping ? cue.LoopStart + cue.LoopLength : cue.SampleCount;
    }

    private void KeepInsideBlock(Cue cue)
    {
        int start = cue.Blocks[_block];
        int end = SectionEnd(cue);
        if (_position < end)
            return;

        double overshoot = _position - end;
        if (_nextBlock >= 0)
        {
            _block = _nextBlock;
            _nextBlock = -1;
            _position = cue.Blocks[_block] + overshoot;
        }
        else if (IsLooped)
        {
            _position = start + overshoot;
        }
        else if (_block + 1 < cue.Blocks.Length)
        {
            _block++;
        }
        else
        {
            Remove();
        }
    }
}
