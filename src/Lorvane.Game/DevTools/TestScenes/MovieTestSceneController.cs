namespace Lorvane.Game.DevTools;

/// <summary>The movie test: its scene shows what its content holds, from the cover's lift until Escape is held.</summary>
public sealed class MovieTestSceneController()
    : HeldEscapeSceneControllerBase<MovieTestSceneController.State>(State.In, State.Stay, State.End)
{
    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Count__ = 3,
    }
}
