using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Playtest;

/// <summary>The page's movie behind the bay: its gacha's look, played again when it ends, and paused through a draw.</summary>
internal static class Movies
{
    public static void CheckPlaying(PlaytestGame game, GachaScreenUIController bay, uint movieId, string page)
    {
        var file = GachaScreenUIController.movieFileName(movieId);
        game.WaitUntil(() => bay.backgroundMovie?.isMoviePlaying() == true && bay.playingMovieFile == file, $"the movie {file} behind {page}");
        var view = bay.backgroundMovie!;
        if (view.getRawImage() is not { Enabled: true } picture || picture.Texture == null)
            game.Fail($"The movie behind {page} draws no picture.");
    }

    /// <summary>A movie that ends starts the page's next one, here the same again, from its start.</summary>
    public static void CheckItPlaysOn(PlaytestGame game, GachaScreenUIController bay, uint movieId)
    {
        var view = bay.backgroundMovie!;
        float length = view.getMovieLength();
        if (length < 2)
            game.Fail($"The bay's movie lasts {length} s.");
        game.RunSeconds(length + 0.5f);
        CheckPlaying(game, bay, movieId, "the page, once its movie has ended");
        if (view.getMovieCurrentTime() > 1.5f)
            game.Fail($"The bay's movie did not start again after its end: it stands at {view.getMovieCurrentTime()} s.");
    }
}
