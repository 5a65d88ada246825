/*
 * Works out, from the bottom up, the active state of each stacked screen from the screen directly
 * above it, and hands the HUDs over when the lowest front screen changes. update calls
 * updateActiveStates before it steps any member, so the states reflect the progress of the frame
 * before. changeHudParentScreen then moves only the HUDs that the new owner has reserved.
 */
namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    // How each screen stands to the one opened after it, and who owns the HUDs.
    public abstract partial class GameScreenManagerBase
    {
        private void updateActiveStates()
        {
            GameScreenBase? hudOwner = null;
            GameScreenBase? previousOwner = null;
            for (int i = 0; i < _screenStack.Count; i++)
            {
                var screen = _screenStack[i];
                // Read before internalSetActiveState overwrites it, as previousOwner depends on
                // the old value.
                bool wasFront = screen.ActiveState is GameScreenBase.eActiveState.Front or GameScreenBase.eActiveState.PreFront;
                var state = activeStateBelow(i + 1 < _screenStack.Count ? _screenStack[i + 1] : null);
                screen.internalSetActiveState(state);

                if (hudOwner == null)
                {
                    previousOwner ??= wasFront ? screen : null;
                    if (state is GameScreenBase.eActiveState.Front or GameScreenBase.eActiveState.PreFront)
                        hudOwner = screen;
                }
            }

            // While B loads above A, A stays Front and keeps the HUDs; once B reaches Start, A
            // turns PreBack and B takes them.
            if (hudOwner != null && hudOwner != previousOwner)
                changeHudParentScreen(hudOwner);
        }

        private static GameScreenBase.eActiveState activeStateBelow(GameScreenBase? next)
        {
            if (next == null)
                return GameScreenBase.eActiveState.Front;
            if (next.isRequestDead)
            {
                // A successor will fill the gap, so the screen below stays Back instead of coming
                // forward between the two.
                if (next.nextScreenUniqueID != INVALID_SCREEN_UNIQUE_ID)
                    return GameScreenBase.eActiveState.Back;
                return next.screenState < eScreenState.Release ? GameScreenBase.eActiveState.PreFront : GameScreenBase.eActiveState.Front;
            }

            return next.screenState switch
            {
                >= eScreenState.Update => GameScreenBase.eActiveState.Back,
                >= eScreenState.Start => GameScreenBase.eActiveState.PreBack,
                _ => GameScreenBase.eActiveState.Front,
            };
        }
    }
}
