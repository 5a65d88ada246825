namespace Lorvane.Game.Battle;

/// <summary>
/// An amount the HUD shows as the menus do, in digit groups ("1,200"): the ship's HP read "1200 / 1200" in battle and "1,200" on
/// its card. Its HP counts every frame, so each text is made once and kept, as the HUD's bare figures are.
/// </summary>
public static class HudAmount
{
    private const int KeptLimit = 1 << 20;
    private const int BlockSize = 256;
    private const int GroupedFrom = 1000;
    private static readonly string?[]?[] Blocks = new string?[]?[KeptLimit / BlockSize];

    public static string of(int amount)
    {
        if (amount is > -GroupedFrom and < GroupedFrom)
            return InGameUIController.getNumberText(amount);
        if (amount is < 0 or >= KeptLimit)
            return AmountText.of(amount);
        var block = Blocks[amount / BlockSize] ??= new string?[BlockSize];
        return block[amount % BlockSize] ??= AmountText.of(amount);
    }

    /// <summary>As <see cref="HudNumber.write"/>, in digit groups.</summary>
    public static bool write(FwTextUIBase? text, ref int shown, int value)
    {
        if (value == shown)
            return false;

        shown = value;
        text.OrNull()?.setText(of(value));
        return true;
    }
}
