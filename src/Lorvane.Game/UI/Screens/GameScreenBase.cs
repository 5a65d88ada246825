namespace Lorvane.Game.UI;

/// <summary>A full screen, built from its open data.</summary>
public abstract partial class GameScreenBase(uint loadStepMax = 1) : GameScreenInternalBase(loadStepMax)
{
    /// <summary>How the screen stands to the screens opened after it.</summary>
    public enum eActiveState
    {
        Front,
        PreBack,
        Back,
        PreFront,
    }

    public override eScreenType screenType => eScreenType.Screen;

    public eActiveState ActiveState { get; private set; } = eActiveState.Front;

    public abstract GameScreenOpenDataBase screenOpenData { get; }

    public virtual void onChangeActiveState(eActiveState state)
    {
    }

    internal void internalSetActiveState(eActiveState state)
    {
        if (state == ActiveState)
            return;

        ActiveState = state;
        onChangeActiveState(state);
    }
}

/// <summary>A screen with its own kind of open data.</summary>
public abstract class GameScreenBase<T>(T screenOpenData, uint loadStepMax = 1) : GameScreenBase(loadStepMax)
    where T : GameScreenOpenDataBase
{
    private readonly T m_screenOpenData = screenOpenData;

    public override GameScreenOpenDataBase screenOpenData => m_screenOpenData;

    public T getScreenOpenData() => m_screenOpenData;
}

/// <summary>The parameters of a screen, from which it is built, and rebuilt when the player goes back to it.</summary>
public abstract class GameScreenOpenDataBase
{
    public abstract GameScreenBase? createScreen();
}
