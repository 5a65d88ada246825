/*
 * Plays a small made-up movie through a MovieController on the manual clock and checks its status,
 * picture, logo position and sound. GlidingLogo builds the movie, Controller hangs the player on a
 * scene object and records its status changes, and LogoX reads the animated result back from the
 * scene. Load leaves the movie preparing until a frame has run, so a test runs one before it calls
 * Play or looks at the outcome. Sixty frames make one second of play.
 */
namespace Lorvane.Engine.Tests;

public sealed class MovieControllerTests : RunningEngine
{
    /// <summary>
    /// Filled through StatusChanged in the order of the changes, so that one comparison can check a
    /// whole sequence.
    /// </summary>
    private readonly List<MovieStatus> _statuses = [];

    /// <summary>Two seconds of a logo gliding from x 0 to 10, with two seconds of sound.</summary>
    private static Movie GlidingLogo(float length = 2)
    {
        var stage = SceneObject.CreateTemplate("Stage");
        new SceneObject("Logo").Transform.SetParent(stage.Transform);
        new SceneObject("Eye").AddComponent<Camera>().Transform.SetParent(stage.Transform);
        new SceneObject("Sun").AddComponent<Light>().Transform.SetParent(stage.Transform);

        var tone = new Cue { Name = "BGM_logo", SampleRate = 8000 };
        // 16000 samples at 8000 a second make two seconds of sound, whatever length the caller
        // asks for.
        tone.SetSamples(Enumerable.Repeat((short)8000, 16000).ToArray());
        // Each time has three values, x, y and z, so with the default length x is 5 after one
        // second.
        var glide = new ClipTrack { Path = "Logo", Property = "position", Times = [0, length], Values = [0, 0, 0, 10, 0, 0] };
        return new Movie
        {
            Name = "logo",
            Length = length,
            Width = 64,
            Height = 36,
            Stage = stage,
            Clip = new AnimationClip { Length = length, Tracks = [glide] },
            SoundSheet = new CueSheet { Cues = [tone] },
            SoundCue = "BGM_logo",
        };
    }

    private MovieController Controller()
    {
        var controller = new SceneObject("Screen").AddComponent<MovieController>();
        controller.StatusChanged += _statuses.Add;
        return controller;
    }

    /// <summary>
    /// Needs a loaded stage: before the frame that follows Load, or after a stop, no Logo is found
    /// and the lookup's null would throw.
    /// </summary>
    private static float LogoX(MovieController controller) =>
        Scenes.FindByName("Logo")!.Transform.LocalPosition.X;

    [Fact]
    public void AMoviePlaysPausesAndEndsOnTheClock()
    {
        var controller = Controller();
        controller.Load(GlidingLogo());
        Assert.Equal(MovieStatus.Preparing, controller.Status);
        RunFrames();

        Assert.Equal(MovieStatus.Ready, controller.Status);
        Assert.Equal((64, 36), (controller.Picture!.Width, controller.Picture.Height));
        Assert.Equal(MovieController.StageLayer, Scenes.FindByName("Logo")!.Layer);
        Assert.Equal(LayerMask.Of(MovieController.StageLayer), Scenes.Find<Light>()!.CullingMask);

        controller.Play();
        RunFrames(10);
        // The ten frames before this take what starting costs, so that only steady playing is
        // measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, LogoX(controller), 0);
        // One second of play stands near picture 30, with one either way for the rounding of frame
        // times.
        Assert.InRange(controller.FrameNumber, 29u, 31u);
        var soundTrack = Assert.Single(SoundMixer.Current.Playbacks);

        controller.Pause(true);
        RunFrames(60);
        Assert.Equal(5, LogoX(controller), 0);
        Assert.True(soundTrack.IsPaused);

        controller.Pause(false);
        // Sixty frames cover the second that is left, and one more carries the clock past the end
        // whatever the rounding.
        RunFrames(61);
        Assert.Equal(MovieStatus.PlayEnd, controller.Status);
        Assert.Equal(10, LogoX(controller));
        Assert.Equal(2, controller.Time);

        controller.Stop();
        RunFrames();
        Assert.Equal([MovieStatus.Preparing, MovieStatus.Ready, MovieStatus.Playing, MovieStatus.PlayEnd, MovieStatus.StopProcessing, MovieStatus.Stopped], _statuses);
        Assert.Null(Scenes.FindByName("Logo"));
        Assert.Null(controller.Picture);
    }

    [Fact]
    public void AStopBeforeTheEndCutsTheSoundAndALoopedMovieStartsAgain()
    {
        var controller = Controller();
        controller.IsLooped = true;
        controller.Load(GlidingLogo());
        RunFrames();
        controller.Play();
        // Three seconds of a two-second movie leave it one second into its second round.
        RunFrames(180);
        Assert.Equal(MovieStatus.Playing, controller.Status);
        Assert.InRange(controller.Time, 0.9, 1.1);

        controller.Stop();
        RunFrames(10);
        Assert.Equal(MovieStatus.Stopped, controller.Status);
        Assert.Empty(SoundMixer.Current.Playbacks);
    }

    [Fact]
    public void AMovieShorterThanTwoSecondsIsRefused()
    {
        var controller = Controller();
        controller.Load(GlidingLogo(length: 1.5f));
        RunFrames();

        Assert.Equal(MovieStatus.Error, controller.Status);
        Assert.Contains("none may be shorter", controller.Error);
        controller.Play();
        Assert.Equal(MovieStatus.Error, controller.Status);
    }
}
