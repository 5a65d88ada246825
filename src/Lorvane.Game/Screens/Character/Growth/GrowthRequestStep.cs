using Lorvane.Game.Network.Growth;

namespace Lorvane.Game.Screens;

/// <summary>
/// The state of a growth tab that asks the server for a change: its first step sends the request, the next waits until the
/// server has agreed, and the last shows what it did. A refusal leaves the state waiting on the error's dialog.
/// </summary>
public sealed class GrowthRequestStep
{
    private const int SendStep = 0;
    private const int WaitStep = 1;

    private GrowthRequestBase? _request;

    /// <summary>Runs one frame of the state: <paramref name="send"/> makes the request, <paramref name="finish"/> follows its success.</summary>
    public void update<TState>(FwStateSimpleController<TState> stateCtrl, Func<GrowthRequestBase> send, Action finish)
        where TState : struct, Enum
    {
        switch (stateCtrl.getStateStep())
        {
            case SendStep:
                _request = send();
                GameScreenInternalBase.sendThenWait(stateCtrl, _request);
                break;
            case WaitStep:
                if (_request is { IsFinished: true, IsSuccess: true })
                    stateCtrl.nextStep();
                break;
            default:
                _request = null;
                finish();
                break;
        }
    }
}
