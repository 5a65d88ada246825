namespace Lorvane.Game.Battle;

/// <summary>What the progress needs of the continue dialogs: open one of a kind with its answer, and close it.</summary>
public interface IInGameContinue
{
    void open(InGameContinue.DialogType dialogType, Action<InGameContinue.Answer> callback);

    void closeRequest();
}

public static partial class InGameContinue
{
    public enum DialogType
    {
        None = 0,
        Solo = 1,
        Tutorial = 2,
        Training = 3,
        MultiGameOver = 5,
        WaitContinue = 6,
    }

    public enum Answer
    {
        Continue = 0,
        Retire = 1,
    }
}
