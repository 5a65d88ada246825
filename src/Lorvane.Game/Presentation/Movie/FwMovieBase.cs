/*
 * Drives a movie through its states, one step per update. Public calls such as prepareMovie and
 * stopMovie mostly just set the state, and processUpdate then runs the handler registered for it.
 * stateLoading waits for its turn and starts the preparation, statePreparing polls until the movie
 * is ready or the time is up, and stateStopping polls until the player has let go and then has it
 * release its resources. Derived players do the real work in the hooks whose names begin with an
 * underscore, and report the end through invokeMovieEvent.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// A movie player: from loading through preparing and playing to stopped, drawing on a renderer in the world or on a UI picture,
/// and telling the end of the stream through its callback. Of the players the movie manager made, one prepares at a time.
/// </summary>
public abstract partial class FwMovieBase : FwScriptBase
{
    public const float PreparingTimeOut = 3.0f;
    /// <summary>
    /// The id before processAwake has given a real one; FwMovieUIBase also returns it when it has
    /// no player.
    /// </summary>
    public const uint INVALID_ID = 0xFFFFFFFF;

    /// <summary>
    /// Shared by all players and raised by one in each processAwake: the first player gets 0, the
    /// next 1. Zero is therefore a valid id.
    /// </summary>
    private static uint _movieUniqueIdSource;

    /// <summary>
    /// A copy of the state held by _stateCtrl, which the query methods read. Only changeState
    /// writes it, and it sets both, so change the state through that method alone.
    /// </summary>
    private State _currentState;
    [Stored] private Renderer? _targetRenderer;
    [Stored] private Graphic? _targetGraphic;
    private bool _isLoop;
    /// <summary>
    /// Read when preparing ends: true goes straight to MoviePlaying, false rests in MoviePrepared
    /// until playMovie is called.
    /// </summary>
    private bool _isAutoPlay;
    private string? _movieFileName;
    private uint _movieUniqueId = INVALID_ID;
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.None);
    private readonly FwTimer _preparingTimer = new(PreparingTimeOut);
    private Action<MovieEvent, FwMovieBase, uint>? _callbackMovieEvent;
    private uint _callbackId;

    /// <summary>
    /// The order of the values counts, because isMoviePrepared compares with &gt;=. A new state
    /// placed before MoviePrepared counts as not yet prepared, one placed after it as prepared.
    /// </summary>
    public enum State
    {
        None,
        MovieLoading,
        MoviePreparing,
        MoviePrepared,
        MoviePlaying,
        MovieStopping,
        MovieStop,
        _Default_ = None,
    }

    public enum MovieEvent
    {
        EndOfStream,
    }

    public abstract void pauseMovie();

    public abstract void resumeMovie();

    public abstract bool isMoviePaused();

    public abstract void setMovieCurrentTime(float sec);

    public abstract float getMovieCurrentTime();

    public abstract float getMovieLength();

    public abstract void setMovieAudioVolume(float volume);

    public abstract void setMovieDraw(bool isDraw);

    public abstract void setMovieAlpha(float alpha);

    /// <summary>
    /// Just stores the flag. FwMediaMoviePlayer reads it when it hands the loaded file to its
    /// controller, in a later update, so it may still be set right after prepareMovie; a change
    /// after that point waits for the next preparation.
    /// </summary>
    public virtual void setLoopPlaying(bool isLoop) => _isLoop = isLoop;

    /// <summary>Readies the movie to be played by <see cref="playMovie()"/>; a play asked for with an earlier movie is not carried over.</summary>
    public void prepareMovie(string movieFileName)
    {
        (_movieFileName, _isAutoPlay) = (movieFileName, false);
        // Nothing is loaded here; stateLoading starts the work in an update, once it is this
        // player's turn.
        changeState(State.MovieLoading);
    }

    /// <summary>Plays as soon as it is prepared.</summary>
    public void playMovie(string movieFileName)
    {
        prepareMovie(movieFileName);
        // Must come after prepareMovie, which resets the flag to false.
        _isAutoPlay = true;
    }

    /// <summary>Only a movie that is prepared starts; the caller asks <see cref="isMoviePrepared"/> first.</summary>
    public void playMovie()
    {
        if (!isMoviePrepared())
            return;

        _playMovie_();
        changeState(State.MoviePlaying);
    }

    /// <summary>
    /// Asks for the stop only. Resources are released later by stateStopping, once
    /// _isMovieStopping_ returns false.
    /// </summary>
    public void stopMovie()
    {
        _stopMovie_();
        changeState(State.MovieStopping);
    }

    public State getState() => _currentState;

    /// <summary>
    /// True from MoviePrepared upwards, so also while playing, stopping and stopped; false for
    /// None, MovieLoading and MoviePreparing.
    /// </summary>
    public bool isMoviePrepared() => _currentState >= State.MoviePrepared;

    public bool isMovieLoading() => _currentState == State.MovieLoading;

    public bool isMoviePreparing() => _currentState == State.MoviePreparing;

    public bool isMoviePlaying() => _currentState == State.MoviePlaying;

    public bool isMovieStopping() => _currentState == State.MovieStopping;

    public bool isStopped() => _currentState is State.None or State.MovieStop;

    public uint getMovieUniqueId() => _movieUniqueId;

    public string? getMovieFileName() => _movieFileName;

    /// <summary>Compared without folders and extensions.</summary>
    public bool equalMovieFileName(string? movieFileName) =>
        _movieFileName != null && movieFileName != null
        && Path.GetFileNameWithoutExtension(_movieFileName) == Path.GetFileNameWithoutExtension(movieFileName);

    /// <summary>
    /// Holds one callback: a new one replaces the last, and null removes it. The id is handed back
    /// unchanged with each event.
    /// </summary>
    public void setMovieEventCallback(uint callbackId, Action<MovieEvent, FwMovieBase, uint>? callback) =>
        (_callbackId, _callbackMovieEvent) = (callbackId, callback);

    public void invokeMovieEvent(MovieEvent movieEvent) => _callbackMovieEvent?.Invoke(movieEvent, this, _callbackId);

    public bool isLoopPlaying() => _isLoop;

    public Renderer? getTargetRenderer() => _targetRenderer;

    public Graphic? getTargetGraphic() => _targetGraphic;

    public void setTargetGraphic(Graphic? graphic) => _targetGraphic = graphic;

    public bool isUI() => _targetGraphic != null;

    public void changeState(State state)
    {
        _stateCtrl.changeState(state);
        _currentState = state;
    }

    protected abstract void _prepareMovie_(string movieFileName);

    /// <summary>
    /// Called when the time runs out, after which the state moves on as if the movie were ready. An
    /// implementation has to remember the failure itself: FwMediaMoviePlayer sets a flag and then
    /// answers _playMovie_ with the end event.
    /// </summary>
    protected abstract void _callbackPreparingTimeOut_();

    protected abstract void _playMovie_();

    protected abstract void _stopMovie_();

    protected abstract void _callbackMovieStopped_();

    /// <summary>
    /// Polled once per update while preparing, so an implementation may advance its own loading by
    /// a step in each call.
    /// </summary>
    protected abstract bool _isMoviePrepared_();

    protected abstract bool _isMoviePlaying_();

    protected abstract bool _isMovieStopping_();

    protected override void processAwake()
    {
        base.processAwake();
        _movieUniqueId = _movieUniqueIdSource++;
        setScriptKind(ScriptKind.Movie);
        // The resting states have no handler: they last until a call from outside changes them.
        _stateCtrl.registerIdle(State.None);
        _stateCtrl.registerState(State.MovieLoading, stateLoading);
        _stateCtrl.registerState(State.MoviePreparing, statePreparing);
        _stateCtrl.registerIdle(State.MoviePrepared, State.MoviePlaying);
        _stateCtrl.registerState(State.MovieStopping, stateStopping);
        _stateCtrl.registerIdle(State.MovieStop);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void callbackPauseScript(bool isPause)
    {
        base.callbackPauseScript(isPause);
        if (isPause)
            pauseMovie();
        else
            resumeMovie();
    }

    // Of the manager's movies, one prepares at a time.
    private void stateLoading()
    {
        // Waits while this player still lets go of its last movie, or while any of the manager's
        // players is preparing. This player is itself in MovieLoading, so it does not block
        // itself. Without a manager only the first condition applies.
        if (_isMovieStopping_() || FwMovieManager.checkInstance() && FwMovieManager.Instance.isMoviePreparing())
            return;

        _prepareMovie_(_movieFileName ?? "");
        // Started here and not in prepareMovie, so time spent waiting for other movies does not
        // count towards the limit.
        _preparingTimer.initTimer(PreparingTimeOut);
        // Set in the same call as the check above, so another player whose update comes later in
        // the frame already sees this one preparing and waits.
        changeState(State.MoviePreparing);
    }

    private void statePreparing()
    {
        if (!_isMoviePrepared_())
        {
            // Asked only when the movie is not ready: one that becomes ready in the very update in
            // which the time would run out does not time out.
            if (!_preparingTimer.update())
                return;

            _callbackPreparingTimeOut_();
        }

        if (_isAutoPlay)
        {
            _playMovie_();
            changeState(State.MoviePlaying);
        }
        else
        {
            changeState(State.MoviePrepared);
        }
    }

    private void stateStopping()
    {
        if (_isMovieStopping_())
            return;

        // The state changes before the release, so code run by the hook already sees the player as
        // stopped.
        changeState(State.MovieStop);
        _callbackMovieStopped_();
    }
}
