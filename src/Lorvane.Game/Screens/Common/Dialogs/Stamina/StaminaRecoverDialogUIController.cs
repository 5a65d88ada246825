/*
 * Builds the visible refill list for StaminaRecoverDialog. The dialog calls setup with the loaded
 * template and then addItemPanel for each offer; every panel's button reports its index through
 * onButtonCallback.
 */
using RecoverType = Lorvane.Data.DataRecordStamina.eStaminaRecoverType;

namespace Lorvane.Game.Screens;

/// <summary>The list of refills: one copy of the panel template for each.</summary>
public sealed class StaminaRecoverDialogUIController : CommonDialogUIControllerBase
{
    private StaminaItemPanelUISet? _copySrcItemPanel;

    public enum eButton
    {
        ItemPanel = 0,
    }

    [Stored]
    public Transform? _itemPanelRoot { get; set; }

    public Action<eButton, int>? onButtonCallback { get; set; }

    public void setup(StaminaItemPanelUISet? template) => _copySrcItemPanel = template;

    public void addItemPanel(int index, RecoverType recoverType, ObjectIDValue objId, string itemName, uint useNum, long stockNum, float recoverRate, uint recoverNum)
    {
        // Without a template or a parent the offer gets no panel, though the dialog has already
        // put it in its own list.
        if (_copySrcItemPanel is not { } template || _itemPanelRoot.OrNull() is not { } root)
            return;

        var panel = template.Clone(root);
        panel.SceneObject.SetActive(true);
        // The type picks the setup overload: Rate shows a percentage and the amount, Const hides
        // the percentage.
        switch (recoverType)
        {
            case RecoverType.Rate:
                panel.setup(itemName, useNum, stockNum, recoverRate, recoverNum);
                break;
            case RecoverType.Const:
                panel.setup(itemName, useNum, stockNum, recoverNum);
                break;
        }

        panel.setItemIcon(objId);
        // Each call captures its own index, while the callback is looked up at the tap.
        addButtonEvent(panel.button, () => onButtonCallback?.Invoke(eButton.ItemPanel, index));
    }
}
