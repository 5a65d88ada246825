/*
 * Carries the order to end a director, with its successor's parameters, over the name-keyed bus.
 */
namespace Lorvane.Game.Framework;

/// <summary>Tells whichever director is running to end.</summary>
public class FwSceneDirectorCtrlMessage : FwMessage
{
    private CtrlType _ctrlType;
    private FwSceneDirectorInitParam? _sceneDirectorInitParam;

    public enum CtrlType
    {
        EndSceneDirector,
    }

    /// <summary>
    /// True means that a handler list exists for this class name, even an emptied one, not that a
    /// director obeyed.
    /// </summary>
    public static bool sendMsg_setupEndSceneDirector(FwSceneDirectorInitParam nextDirectorInitParam)
    {
        var message = new FwSceneDirectorCtrlMessage();
        // Must precede the send, which calls the handlers before it returns.
        message.setupEndSceneDirector(nextDirectorInitParam);
        return sendMessage(message);
    }

    public void setupEndSceneDirector(FwSceneDirectorInitParam nextDirectorInitParam)
    {
        _ctrlType = CtrlType.EndSceneDirector;
        _sceneDirectorInitParam = nextDirectorInitParam;
    }

    public CtrlType getCtrlType() => _ctrlType;

    public FwSceneDirectorInitParam? getSceneDirectorInitParam() => _sceneDirectorInitParam;
}
