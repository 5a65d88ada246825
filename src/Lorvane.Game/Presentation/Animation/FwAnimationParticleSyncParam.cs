namespace Lorvane.Game.Presentation;

/// <summary>An effect played at a bone at a frame of a clip, and optionally frozen some frames later.</summary>
public class FwAnimationParticleSyncParam
{
    public const int NO_PAUSE = -1;

    [Stored] private string _animLabelName = "";
    [Stored] private string _ptcLabelName = "";
    [Stored] private string _attachBoneName = "";
    [Stored] private int _ptcPlayFrame;
    [Stored] private int _ptcPauseFrame = NO_PAUSE;

    // Authored and kept, but playback does not read it.
    [Stored] private bool _isLoopPlay;
    [Stored] private bool _isFollow = true;

    // For a single user such as a viewer; models keep timers of their own.
    private readonly FwTimer _ptcPlayTimer = new();
    private readonly FwTimer _ptcPauseTimer = new();

    public string getAnimLabelName() => _animLabelName;

    public void setAnimLabelName(string name) => _animLabelName = name;

    public string getPtcLabelName() => _ptcLabelName;

    public void setPtcLabelName(string label) => _ptcLabelName = label;

    public string getAttachBoneName() => _attachBoneName;

    public void setAttachBoneName(string name) => _attachBoneName = name;

    public int getPlayFrame() => _ptcPlayFrame;

    public void setPlayFrame(int frame) => _ptcPlayFrame = frame;

    public int getPauseFrame() => _ptcPauseFrame;

    public void setPauseFrame(int frame) => _ptcPauseFrame = frame;

    public bool getLoopPlay() => _isLoopPlay;

    public void setLoopPlay(bool isLoop) => _isLoopPlay = isLoop;

    public bool getFollow() => _isFollow;

    public void setFollow(bool isFollow) => _isFollow = isFollow;

    public bool getNotDuplicate() => false;

    public bool hasPause() => _ptcPauseFrame >= 0;

    public float getPlayTime() => FwAnimationSyncFrames.toSeconds(_ptcPlayFrame);

    /// <summary>The freeze comes the pause frames after the play.</summary>
    public float getPauseTime() => FwAnimationSyncFrames.toSeconds(_ptcPlayFrame + _ptcPauseFrame);

    public void initPlayTimer() => _ptcPlayTimer.initTimer(getPlayTime());

    public void initPauseTimer() => _ptcPauseTimer.initTimer(getPauseTime());

    public bool updatePlayTimer() => _ptcPlayTimer.update();

    public bool updatePauseTimer() => _ptcPauseTimer.update();
}
