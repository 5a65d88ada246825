namespace Lorvane.Game.Presentation;

/// <summary>A voice line at a frame of a clip.</summary>
public class FwAnimationVoiceSyncParam
{
    [Stored] private string _animLabelName = "";
    [Stored] private string _voiceLabelName = "";
    [Stored] private int _voicePlayFrame;

    // For a single user such as a viewer; models keep timers of their own.
    private readonly FwTimer _voicePlayTimer = new();

    public string getAnimLabelName() => _animLabelName;

    public void setAnimLabelName(string name) => _animLabelName = name;

    public string getVoiceLabelName() => _voiceLabelName;

    public void setVoiceLabelName(string label) => _voiceLabelName = label;

    public int getPlayFrame() => _voicePlayFrame;

    public void setPlayFrame(int frame) => _voicePlayFrame = frame;

    public float getPlayTime() => FwAnimationSyncFrames.toSeconds(_voicePlayFrame);

    public void initTimer() => _voicePlayTimer.initTimer(getPlayTime());

    public bool updateTimer() => _voicePlayTimer.update();
}
