/*
 * Reports one step of the director cycle over the name-keyed bus. Each static sendMsg method
 * passes its state to the private send, which builds the message and returns whether a handler
 * list exists for its class name.
 */
namespace Lorvane.Game.Framework;

/// <summary>How far the director cycle has come: a director was built, or a fade started or ended.</summary>
public class FwSceneDirectorStateMessage(FwSceneDirectorInitParam directorInitParam) : FwMessage
{
    /// <summary>
    /// Held by reference: a handler that keeps the message sees later changes to the fade or the
    /// previous type.
    /// </summary>
    private readonly FwSceneDirectorInitParam _directorInitParam = directorInitParam;

    // Copied now, so the message tells the type it was sent for whatever the parameters go through later.
    private readonly int _sceneDirectorType = directorInitParam.getSceneDirectorType();
    /// <summary>
    /// Stands only for a message built by hand, as the initializer in send runs after the
    /// constructor and overwrites it.
    /// </summary>
    private State _state = State.FadeInStarted;

    public enum State
    {
        CreatedDirector,
        FadeInStarted,
        FadeInEnded,
        FadeOutStarted,
        FadeOutEnded,
    }

    public static bool sendMsg_setupCreatedDirector(FwSceneDirectorInitParam directorInitParam) => send(directorInitParam, State.CreatedDirector);

    public static bool sendMsg_setupFadeInStarted(FwSceneDirectorInitParam directorInitParam) => send(directorInitParam, State.FadeInStarted);

    public static bool sendMsg_setupFadeInEnded(FwSceneDirectorInitParam directorInitParam) => send(directorInitParam, State.FadeInEnded);

    public static bool sendMsg_setupFadeOutStarted(FwSceneDirectorInitParam directorInitParam) => send(directorInitParam, State.FadeOutStarted);

    public static bool sendMsg_setupFadeOutEnded(FwSceneDirectorInitParam directorInitParam) => send(directorInitParam, State.FadeOutEnded);

    /// <summary>
    /// The instance setup methods only change this message and send nothing, so one must be called
    /// before sending a hand-built message, unless FadeInStarted is meant.
    /// </summary>
    public void setupCreatedDirector() => _state = State.CreatedDirector;

    public void setupFadeInStarted() => _state = State.FadeInStarted;

    public void setupFadeInEnded() => _state = State.FadeInEnded;

    public void setupFadeOutStarted() => _state = State.FadeOutStarted;

    public void setupFadeOutEnded() => _state = State.FadeOutEnded;

    public State getState() => _state;

    public FwSceneDirectorInitParam getSceneDirectorInitParam() => _directorInitParam;

    public int getSceneDirectorType() => _sceneDirectorType;

    private static bool send(FwSceneDirectorInitParam directorInitParam, State state) =>
        sendMessage(new FwSceneDirectorStateMessage(directorInitParam) { _state = state });
}
