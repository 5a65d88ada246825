
namespace Lorvane.Game.UI;

/// <summary>
/// Opens a web page in the player's browser. Where none opens, a dialog says so and shows the address, with a button that copies it,
/// so that a press is never silently lost.
/// </summary>
public static class BrowserPage
{
    private const GeneralDialog.eResult CopyAnswer = GeneralDialog.eResult.custom1;

    // The dialog sizes its window by the message's lines, so a long address is broken into lines of its own to be shown whole.
    private const int ShownLineLength = 44;

    public static void open(string? address)
    {
        if (Host.Current.OpenWebPage(address) || string.IsNullOrWhiteSpace(address))
            return;
        var messages = FwUISSManager.MessageManager;
        var text = messages?.getFormatMessage(ML.system.common.WEBPAGE_NOT_OPENED_TEXT, inLines(address)) ?? address;
        var dialog = new GeneralDialog(ML.system.common.WEBPAGE_NOT_OPENED_TITLE, text,
            CommonActionButtonSet.eButtonCategory.Positive, ML.system.common.WEBPAGE_COPY_BUTTON,
            CommonActionButtonSet.eButtonCategory.Negative, ML.framework.button.CLOSE,
            answer => copyOn(answer, address));
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    private static string inLines(string address) =>
        string.Join('\n', address.Chunk(ShownLineLength).Select(line => new string(line)));

    private static void copyOn(GeneralDialog.eResult answer, string address)
    {
        if (answer != CopyAnswer)
        {
            SoundAcc.playSE_Cancel();
            return;
        }

        SoundAcc.playSE_Decie();
        Host.Current.Clipboard = address;
    }
}
