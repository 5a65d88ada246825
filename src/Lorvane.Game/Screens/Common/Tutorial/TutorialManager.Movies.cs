/*
 * Builds the movie view from the template loaded at start-up, plays an opening movie in it and
 * takes it down again. The phase 1 update calls prepareMovie, isMoviePreparedOrFailed, playMovie
 * and releaseMovie in that order, one step after another. A movie's end arrives through
 * onMovieEvent, which moves the step on. m_isMovieFailed carries a missing view or a failed load
 * from one step to the next.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

// The two opening movies, played at the title over everything.
public sealed partial class TutorialManager
{
    /// <summary>The first opening movie, which ships with the game rather than with the downloaded data.</summary>
    public const string FirstOpeningMovieFile = "Movie/Opening/movie_event_op01.movie";

    private readonly string m_filenameMovie1 = FirstOpeningMovieFile;
    private readonly string m_filenameMovie2 = "DLC/Movie/Opening/movie_event_op02.movie";
    private readonly float m_fadeTime = 2.0f;
    private TutorialMovieUI? m_movieUI;
    private float m_timer;
    private bool m_isMovieFailed;

    /// <summary>
    /// The first movie starts at alpha 0 and is faded in over the title; the second starts opaque,
    /// since the screen fade uncovers it.
    /// </summary>
    private void prepareMovie(string fileName, bool isSkippable, float alpha)
    {
        // Cleared for each movie, so that a failure of the first does not make the second count as
        // failed.
        m_isMovieFailed = false;
        var template = _movieViewRequest?.getMainAsset<SceneObject>() ?? _movieViewRequest?.getAsset<SceneObject>();
        m_movieUI = FwUIManager.Instance?.instantiate<TutorialMovieUI>(template, FwUIManager.CanvasType.Front);
        if (m_movieUI?.MovieUI is not { } movie)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.Resource, "The opening movie's view is missing, so the movie is passed over.");
            m_isMovieFailed = true;
            return;
        }

        movie.initialize(isLowResolution: false, isvalidSkip: isSkippable, isshowskipdialog: true);
        movie.prepareMovie(fileName, isLoopPlaying: false, hierarchyIndex: -1);
        if (m_movieUI.CanvasGroup is { } group)
            group.Alpha = alpha;
        m_movieUI.adjustScreen(FwUIManager.CanvasType.Front);
        movie.setMovieEventCallback(movie.getMovieUniqueId(), onMovieEvent);
    }

    // A movie that fails to load counts as played: the first run must never wait on it for ever.
    private bool isMoviePreparedOrFailed()
    {
        if (m_isMovieFailed || m_movieUI?.MovieUI is not { } movie)
            return true;
        if (movie.isPreparedMovie())
            return true;
        if (movie.isMovieLoading() || movie.isMoviePreparing())
            return false;

        // Neither prepared nor still loading or preparing means that the load has ended without a
        // result.
        FwDebugLog.PrintWarning(FwDebugLog.eTag.Resource, "The opening movie did not load, so it is passed over.");
        m_isMovieFailed = true;
        return true;
    }

    private void playMovie()
    {
        // Counted even for a failed movie, because releaseMovie takes one off whether or not
        // anything played; returning before this would unbalance the count.
        FwAppManager.Instance?.addCountSleepTimeoutDisable();
        if (m_isMovieFailed)
        {
            // Nothing plays: the wait step ends on its next frame.
            return;
        }

        m_movieUI?.MovieUI?.playMovie(1.0f);
    }

    private void fadeInFirstMovie()
    {
        // The clamp ends the timer exactly on m_fadeTime, which canHideTitle also tests. With 0.5
        // s frames alpha runs 0.25, 0.5, 0.75, 1.
        m_timer = Math.Min(m_timer + FwGameTime.getDeltaTime(), m_fadeTime);
        if (m_movieUI?.CanvasGroup is { } group)
            group.Alpha = m_timer / m_fadeTime;
        // A failed movie sends no end event, so the finished fade time moves the step on in its
        // place.
        if (m_isMovieFailed && m_timer >= m_fadeTime)
            nextStep();
    }

    private void onMovieEvent(FwMovieBase.MovieEvent movieEvent, FwMovieUIBase movie, uint id)
    {
        if (movieEvent != FwMovieBase.MovieEvent.EndOfStream)
            return;

        // An end event that comes in any other step is ignored; otherwise a repeated one would
        // push the flow past a step that has not run.
        if (checkStep(eStep001.WaitMovie1) || checkStep(eStep001.WaitMovie2))
            nextStep();
    }

    private void releaseMovie(int eventLog)
    {
        releaseMovieView();
        ScreenFade.startFadeOut(isImmediate: true);
        FwAppManager.Instance?.subCountSleepTimeoutDisable();
        nextStep();
        sendEventLog(eventLog);
    }

    /// <summary>
    /// Also called by resetTutorial, when there may be no view, so it has to accept null.
    /// </summary>
    private void releaseMovieView()
    {
        m_movieUI.OrNull()?.SceneObject.Destroy();
        m_movieUI = null;
    }
}
