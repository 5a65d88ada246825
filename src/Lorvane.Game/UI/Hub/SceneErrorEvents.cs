/*
 * Describes the two ways in which a scene's start can fail, raised by GameSceneBase.finishLoad
 * just before it sets the scene to Error: the load did not succeed, or initialize returned
 * something other than 0. Both ask for the same error type and handling, so the error code is what
 * tells them apart.
 */
namespace Lorvane.Game.UI;

/// <summary>A UI scene could not be loaded.</summary>
public sealed class SceneLoadErrorEvent(string sceneAddress = "") : ErrorManager.ErrorEventBase
{
    public string m_sceneAddress { get; } = sceneAddress;

    public override ErrorManager.eErrorType ErrorType => ErrorManager.eErrorType.AssetLoad;

    public override ErrorManager.eHanndleType HanndleType => ErrorManager.eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x1000005;

    public override string ToString() => base.ToString() + "\nsceneAddress=" + m_sceneAddress;
}

/// <summary>A UI scene loaded, but its initialisation answered a failure.</summary>
public sealed class SceneInitializeErrorEvent(string sceneAddress, int returnCode) : ErrorManager.ErrorEventBase
{
    public string m_sceneAddress { get; } = sceneAddress;

    public int m_returnCode { get; } = returnCode;

    public override ErrorManager.eErrorType ErrorType => ErrorManager.eErrorType.AssetLoad;

    public override ErrorManager.eHanndleType HanndleType => ErrorManager.eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x1000006;

    /// <summary>
    /// Builds the whole text itself, unlike the load error, which appends its address to the base
    /// text.
    /// </summary>
    public override string ToString() =>
        string.Format("ErrorEvent\nerrorType={0}\nerrorCode={1}\nsceneAddress={2}\nreturnCode={3}", ErrorType, ErrorManager.formatCode(ErrorCode), m_sceneAddress, m_returnCode);
}
