namespace Lorvane.Game.UI;

/// <summary>A button of the common kit, built around the game's button.</summary>
public abstract class CommonButtonBase : Component
{
    public abstract CustomButton? button { get; }

    public bool isButtonEnable
    {
        get => button.OrNull()?.isButtonEnable ?? false;
        set
        {
            if (button.OrNull() is { } custom)
                custom.isButtonEnable = value;
        }
    }
}
