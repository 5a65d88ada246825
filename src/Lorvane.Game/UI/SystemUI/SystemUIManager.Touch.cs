namespace Lorvane.Game.UI;

// The touch effect.
public sealed partial class SystemUIManager
{
    private void initializeTouchEffect()
    {
    }

    private void terminateTouchEffect()
    {
    }
}
