/*
 * Runs movies and post-process volumes through a stepped game and checks the state and events they
 * leave behind. Both movie classes own a SoundFixture: the constructor adds a movie asset and
 * boots, a factory method builds the component with a callback and waits until it is ready, and
 * Dispose closes the fixture. Events reach the tests through a list that the callback fills. The
 * volume tests use GameFixture and set a main and a front camera before each case.
 */
using Lorvane.Game.Presentation;
using CameraType = Lorvane.Game.Presentation.FwCameraManager.CameraType;

namespace Lorvane.Game.Tests.Presentation;

public sealed class MoviePlayerTests : IDisposable
{
    private readonly SoundFixture _game = new();
    private readonly List<(FwMovieBase.MovieEvent Event, uint Id)> _events = [];

    public MoviePlayerTests()
    {
        // 30000 over 1001 is about 29.97 frames a second, so the length check also covers a frame
        // rate that is not whole.
        _game.AddAsset("Movie/Test/movie_test_0001", Film("movie_test_0001", 30000, 1001));
        _game.BootRelease();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Makes a two-second movie whose stage template has one child with a camera on it. The rate is
    /// passed as a fraction, and MovieUITests uses the same method with 30 over 1.
    /// </summary>
    public static Movie Film(string name, int rate, int denominator)
    {
        var stage = SceneObject.CreateTemplate("Stage");
        new SceneObject("Lens").Transform.setParent(stage.Transform, false);
        stage.Transform.GetChild(0).SceneObject.AddComponent<Camera>();
        return new Movie { Name = name, Length = 2f, FrameRateNumerator = rate, FrameRateDenominator = denominator, Stage = stage, Width = 64, Height = 36 };
    }

    [Fact]
    public void A_movie_plays_to_its_end_and_tells_it_with_the_callers_id()
    {
        var player = Player();
        player.playMovie("Movie/Test/movie_test_0001");
        _game.RunUntil(player.isMoviePlaying);
        Assert.Equal(2f, player.getMovieLength(), 2);

        // 2.2 seconds outlast the two-second film. Comparing the whole list proves that the end is
        // told just once and with id 77.
        _game.RunSeconds(2.2f);
        Assert.Equal([(FwMovieBase.MovieEvent.EndOfStream, 77u)], _events);
        Assert.True(player.isMoviePlaying(), "the end of the stream is no state of its own");

        player.stopMovie();
        _game.RunUntil(player.isStopped);
        Assert.Null(player.getController());
    }

    [Fact]
    public void A_movie_that_is_not_there_ends_at_once_with_the_end_event_rather_than_leave_its_screen_waiting()
    {
        var player = Player();
        player.playMovie("Movie/Test/no_such_movie");
        // The wait is on the event, because a missing movie gives no playback to wait for. A
        // player that kept the failure to itself would not meet this condition.
        _game.RunUntil(() => _events.Count > 0);
        Assert.Contains(_game.Log, entry => entry.Message.Contains("There is no movie"));
    }

    [Fact]
    public void Play_before_the_movie_is_prepared_does_nothing()
    {
        var player = Player();
        player.prepareMovie("movie_test_0001");
        // No frame has run since prepareMovie, so the movie is not prepared yet and the call has
        // to be ignored.
        player.playMovie();
        Assert.False(player.isMoviePlaying());
        // The comparison sets folder and extension aside, so the bare name given above matches a
        // full path. A player that was given no movie matches nothing.
        Assert.True(player.equalMovieFileName("Movie/Test/movie_test_0001.movie"));
        Assert.False(Player().equalMovieFileName("movie_test_0001"));
    }

    private FwMediaMoviePlayer Player()
    {
        var player = new SceneObject("Player").AddComponent<FwMediaMoviePlayer>();
        player.setMovieEventCallback(77, (movieEvent, _, id) => _events.Add((movieEvent, id)));
        _game.RunUntil(player.isScriptReady);
        return player;
    }
}

public sealed class PostProcessVolumeTests : GameFixture
{
    private readonly FwCameraManager _cameras;
    private readonly PostProfile _profile = new() { Bloom = 2f };

    public PostProcessVolumeTests()
    {
        _cameras = AddManager<FwCameraManager>();
        _cameras.setFwCamera(CameraType.Main, Spawn<FwCamera>());
        _cameras.setFwCamera(CameraType.Front, Spawn<FwCamera>());
        RunFrames();
    }

    private FwCamera Main => _cameras.getFwCamera(CameraType.Main)!;

    [Fact]
    public void The_main_cameras_effects_layer_lasts_as_long_as_one_of_its_volumes()
    {
        var first = FwPostProcessVolume.create(_profile, (int)FwLayer.Layer.FwMain, CameraType.Main);
        var second = FwPostProcessVolume.create(_profile, (int)FwLayer.Layer.FwMain, CameraType.Main);
        RunFrames();
        Assert.Equal(2, Main.getPostProcessCount());

        // With one of two volumes gone the layer must stay, and losing the second takes it away.
        // No frame runs in between, so the detaching has to happen within DestroyNow.
        first.SceneObject.DestroyNow();
        Assert.NotNull(Main.getPostProcessLayer());
        second.SceneObject.DestroyNow();
        Assert.Null(Main.getPostProcessLayer());
    }

    [Fact]
    public void Changing_the_camera_moves_the_attachment_at_once_and_no_camera_attaches_nothing()
    {
        var volume = FwPostProcessVolume.create(_profile, (int)FwLayer.Layer.FwMain, CameraType.Main);
        RunFrames();
        // The counts are read without running a frame, so setCameraType itself must detach from
        // the main camera and attach to the front one.
        volume.setCameraType(CameraType.Front);
        Assert.Equal(0, Main.getPostProcessCount());
        Assert.Equal(1, _cameras.getFwCamera(CameraType.Front)!.getPostProcessCount());

        var loose = FwPostProcessVolume.create(_profile, (int)FwLayer.Layer.FwMain);
        Assert.True(loose.isLoading(), "a volume loads until its first update, even with nothing to load");
        RunFrames();
        Assert.False(loose.isAttached());
    }

    [Fact]
    public void Set_up_asked_for_before_the_volume_exists_runs_once_it_does()
    {
        var volume = FwPostProcessVolume.create(_profile, (int)FwLayer.Layer.FwMain, CameraType.Main);
        var ran = 0;
        // The callback adds 1 for the right profile and 100 for another, so a total of 1 proves
        // both that it ran once and that it was given this volume's profile.
        volume.setup(component => ran += component.Profile == _profile ? 1 : 100);
        Assert.Equal(0, ran);
        RunFrames();
        Assert.Equal(1, ran);
    }
}

public sealed class MovieUITests : IDisposable
{
    private readonly SoundFixture _game = new();
    private readonly List<uint> _ends = [];

    public MovieUITests()
    {
        _game.AddAsset("Movie/Test/movie_test_0001", MoviePlayerTests.Film("movie_test_0001", 30, 1));
        _game.BootRelease();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_back_key_skips_a_movie_that_may_be_skipped_and_tells_the_end_with_the_callers_id()
    {
        var movieUI = MovieUI(validSkip: true);
        movieUI.playMovie("Movie/Test/movie_test_0001", false, 1f);
        _game.RunUntil(movieUI.isMoviePlaying);

        // The skip arrives as a message, as a key press would. No frame follows, so telling the
        // end, stopping playback and hiding the image must all be done before send returns.
        FwMessage2Base.create<AndroidBackKeyMessage>().send();
        Assert.Equal([5u], _ends);
        Assert.False(movieUI.isMoviePlaying());
        Assert.False(movieUI.getRawImage()!.Enabled);
    }

    [Fact]
    public void A_movie_that_may_not_be_skipped_plays_on()
    {
        var movieUI = MovieUI(validSkip: false);
        movieUI.playMovie("Movie/Test/movie_test_0001", false, 1f);
        _game.RunUntil(movieUI.isMoviePlaying);
        // Asks for the skip directly. As skipping is forbidden here, the request must neither stop
        // the movie nor send an event.
        movieUI.requestSkipDialog();
        Assert.Empty(_ends);
        Assert.True(movieUI.isMoviePlaying());
    }

    /// <summary>
    /// Puts image, player and UI on one object, with the same image as the player's target and the
    /// UI's screen. The dialog is turned off, so a skip that is allowed goes ahead without an
    /// answer from the user.
    /// </summary>
    private FwMediaMovieUI MovieUI(bool validSkip)
    {
        var obj = new SceneObject("MovieUI");
        var image = obj.AddComponent<RawImage>();
        var player = obj.AddComponent<FwMediaMoviePlayer>();
        player.setTargetGraphic(image);
        var movieUI = obj.AddComponent<FwMediaMovieUI>();
        movieUI.setRawImage(image);
        movieUI.setMovie(player);
        movieUI.initialize(isLowResolution: true, isvalidSkip: validSkip, isshowskipdialog: false);
        // The kind of event is dropped here and only the id is kept, so an empty list means that
        // no event came at all.
        movieUI.setMovieEventCallback(5, (_, _, id) => _ends.Add(id));
        _game.RunUntil(movieUI.isScriptReady);
        return movieUI;
    }
}
