namespace Lorvane.Game.Presentation;

/// <summary>A section of a clip that repeats for a while before the clip plays on.</summary>
public class FwAnimationSoftLoopSyncParam
{
    [Stored] private string _animLabelName = "";
    [Stored] private int _loopCount = 1;
    [Stored] private int _loopStartFrame;
    [Stored] private int _loopEndFrame;

    public string getAnimLabelName() => _animLabelName;

    public void setAnimLabelName(string name) => _animLabelName = name;

    public int getAnimLoopCount() => _loopCount;

    public void setAnimLoopCount(int count) => _loopCount = count;

    public int getAnimLoopStartFrame() => _loopStartFrame;

    public void setAnimLoopStartFrame(int frame) => _loopStartFrame = frame;

    public int getAnimLoopEndFrame() => _loopEndFrame;

    public void setAnimLoopEndFrame(int frame) => _loopEndFrame = frame;

    public float getAnimLoopStartTime() => FwAnimationSyncFrames.toSeconds(_loopStartFrame);

    public float getAnimLoopEndTime() => FwAnimationSyncFrames.toSeconds(_loopEndFrame);

    /// <summary>How long the section repeats: its length times the loop count.</summary>
    public float getAnimLoopTime() => (getAnimLoopEndTime() - getAnimLoopStartTime()) * _loopCount;
}

/// <summary>A playback speed authored for a clip. Nothing applies it; it travels with the authored assets.</summary>
public class FwAnimationSpeedParam
{
    [Stored] private string _animLabelName = "";
    [Stored] private float _playSpeed = 1f;

    public string getAnimLabelName() => _animLabelName;

    public float getplaySpeed() => _playSpeed;
}
