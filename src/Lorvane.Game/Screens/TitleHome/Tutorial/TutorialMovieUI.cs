namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The view of the opening movies: the movie on a picture, fitted to the screen at 11:6 with bars where the window differs.</summary>
public sealed class TutorialMovieUI : FwUIBase
{
    public const float MovieAspect = 11f / 6f;

    [Stored]
    public FwMovieUIBase? _movie { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    public FwMovieUIBase? MovieUI => _movie.OrNull();

    public CanvasGroup? CanvasGroup => _canvasGroup.OrNull();

    /// <returns>The movie's new size, or zero when there is no movie or parent to fit.</returns>
    public Vector2 adjustScreen(FwUIManager.CanvasType canvasType)
    {
        if (_movie.OrNull()?.SceneObject.Transform is not RectTransform movieRect
            || movieRect.Parent is not RectTransform parentRect)
            return Vector2.Zero;

        var size = fitSize(parentRect.Rect.Width, parentRect.Rect.Height);
        movieRect.SizeDelta = size;
        return size;
    }

    public static Vector2 fitSize(float width, float height) =>
        width / height >= MovieAspect ? new Vector2(height * MovieAspect, height) : new Vector2(width, width / MovieAspect);
}
