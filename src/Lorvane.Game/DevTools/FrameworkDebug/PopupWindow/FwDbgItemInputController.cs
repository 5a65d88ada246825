/*
 * Swaps a row between showing its value and editing it: Initialize puts the field away, StartInput
 * brings it up with a text, and EndInput brings the value back without copying what was typed,
 * which reaches the caller through the end-edit listener.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A row whose value can be typed over: the field takes the value's place while it is edited.</summary>
public sealed class FwDbgItemInputController : FwDbgItemController
{
    [Stored] public InputField? m_inputField;

    public SceneObject? TextGameObject => m_inputField.OrNull()?.TextComponent.OrNull()?.SceneObject;

    public void SetTextObjActive(bool value) => TextGameObject?.SetActive(value);

    /// <summary>
    /// Earlier listeners are removed first, so setting a new one on a reused row replaces the old
    /// instead of calling both.
    /// </summary>
    public void SetEndEditListener(Action<string> call)
    {
        if (m_inputField.OrNull() is not { } field)
            return;
        field.OnEndEdit.RemoveAllListeners();
        field.OnEndEdit.AddListener(call);
    }

    public void StartInput(string text)
    {
        if (m_inputField.OrNull() is { } field)
        {
            field.Enabled = true;
            field.ActivateInputField();
            field.Select();
            field.Text = text;
        }

        SetValueObjActive(false);
        SetTextObjActive(true);
    }

    public void EndInput()
    {
        SetValueObjActive(true);
        SetTextObjActive(false);
        if (m_inputField.OrNull() is { } field)
            field.Enabled = false;
    }

    public override void Initialize()
    {
        if (m_inputField.OrNull() is { } field)
            field.Enabled = false;
        SetTextObjActive(false);
    }
}
