namespace Lorvane.Game.UI;

// Callbacks of the controls, which fire only while the controller takes input.
public abstract partial class UIControllerBase
{
    public void removeAllEvent()
    {
    }
}
