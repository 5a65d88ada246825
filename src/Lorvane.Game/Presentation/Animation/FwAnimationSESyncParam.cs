namespace Lorvane.Game.Presentation;

/// <summary>A sound effect at a frame of a clip.</summary>
public class FwAnimationSESyncParam
{
    [Stored] private string _animLabelName = "";
    [Stored] private string _seLabelName = "";
    [Stored] private int _sePlayFrame;

    // The record's own countdown serves a single user such as a viewer; models count with timers of their own,
    // since one record is shared by every model that plays its clip.
    private readonly FwTimer _sePlayTimer = new();

    public string getAnimLabelName() => _animLabelName;

    public void setAnimLabelName(string name) => _animLabelName = name;

    public string getSELabelName() => _seLabelName;

    public void setSELabelName(string label) => _seLabelName = label;

    public int getPlayFrame() => _sePlayFrame;

    public void setPlayFrame(int frame) => _sePlayFrame = frame;

    public float getPlayTime() => FwAnimationSyncFrames.toSeconds(_sePlayFrame);

    public void initTimer() => _sePlayTimer.initTimer(getPlayTime());

    public bool updateTimer() => _sePlayTimer.update();

    /// <summary>The authored fields alone, with a countdown of its own.</summary>
    public FwAnimationSESyncParam copy() => new() { _animLabelName = _animLabelName, _seLabelName = _seLabelName, _sePlayFrame = _sePlayFrame };
}
