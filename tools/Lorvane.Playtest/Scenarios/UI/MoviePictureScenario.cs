/*
 * Plays the opening movie for two seconds, then looks for light in two places: the render texture
 * that the view's RawImage shows, and the screenshot of the whole screen. The scenario starts the
 * app from its prefab, puts the view on the Front canvas and takes the movie through initialize,
 * prepare and play in that order. litPoints samples both pictures, so a stage that was not filmed
 * is told apart from a picture that does not reach the screen. A run that cannot take shots ends
 * after the playing, before either look.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A movie films its stage into its picture, and the opening's view shows that picture rather than darkness.</summary>
internal static class MoviePictureScenario
{
    [Scenario("movie-picture", Description = "Plays the opening movie in its view and looks at the picture its stage is filmed into.")]
    private static void MoviePicture(PlaytestGame game)
    {
        var content = PlaytestContent.Build(game);
        var app = content.Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwAppManager.Instance?.isScriptReady() == true, "the game to start");

        var template = content.Load<SceneObject>(game, "fw/movie/prefabs/pf_tutorialmovie_lay");
        var view = FwUIManager.Instance?.instantiate<TutorialMovieUI>(template, FwUIManager.CanvasType.Front) ?? game.Fail<TutorialMovieUI>("The opening's view cannot be made.");
        var movie = view.MovieUI ?? game.Fail<FwMovieUIBase>("The opening's view has no movie.");
        movie.initialize(isLowResolution: false, isvalidSkip: false, isshowskipdialog: false);
        movie.prepareMovie("Movie/Opening/movie_event_op01.movie", isLoopPlaying: false, hierarchyIndex: -1);
        game.WaitUntil(movie.isPreparedMovie, "the movie to be prepared");
        movie.playMovie(1f);
        game.RunSeconds(2);

        // Without a window nothing is drawn; the shot draws the frame whose picture is looked at.
        if (!game.CanTakeShots)
            return;
        string shot = game.Shot("movie-picture")!;

        var image = view.GetComponentInChildren<RawImage>() ?? game.Fail<RawImage>("The view has no picture.");
        if (image.Texture is not RenderTexture picture)
        {
            game.Fail($"The view shows {image.Texture?.Name ?? "nothing"}, not the movie's picture.");
            // The pattern assigns picture only when it matches, so this branch has to leave the
            // method.
            return;
        }

        if (litPoints(picture) == 0)
            game.Fail($"The movie's picture of {picture.Width} by {picture.Height} is black.");

        // And the screen shows it: a tint on the view would darken a picture that is there.
        if (litPoints(Texture.FromPng(File.ReadAllBytes(shot))) == 0)
            game.Fail("The movie's picture is there, but the screen shows it black.");
    }

    /// <summary>
    /// Samples every 16th pixel across and down, so 1280 by 720 gives 80 * 45 = 3600 looks; the
    /// callers ask only whether the count is zero.
    /// </summary>
    private static int litPoints(Texture picture)
    {
        int lit = 0;
        for (int y = 0; y < picture.Height; y += 16)
        {
            for (int x = 0; x < picture.Width; x += 16)
            {
                var pixel = picture.GetPixel(x, y);
                // Near-black counts as dark: channels of 8, 8 and 8 sum to 24 and are passed over,
                // while 9, 8 and 8 make 25 and count.
                if (pixel.R + pixel.G + pixel.B > 24)
                    lit++;
            }
        }

        return lit;
    }
}
