/*
 * Builds and changes a dialog's row of buttons in m_buttonList. setButtonTemplate finds the row
 * for a button set, brings the list to its length with setButtonCount, then gives each place its
 * template. The count has to come first, because the setters ignore a place beyond the end.
 * setButtonCount attaches no listeners to new copies; the setters do so through
 * resetButtonListener.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.UI;

// The row of buttons.
public sealed partial class CommonDialogBaseSet
{
    public void setButtonTemplate(eTemplateButtonSet buttonSet)
    {
        m_templateButtonSet = buttonSet;
        // A set without a row is still remembered, but the present buttons stay as they are.
        if (!s_buttonRows.TryGetValue(buttonSet, out var row))
            return;

        setButtonCount(row.Length);
        for (int i = 0; i < row.Length; i++)
            setButtonSetting(i, row[i]);
    }

    /// <summary>Takes buttons off the end, or adds copies of the button template, until the row has that many.</summary>
    public void setButtonCount(int count)
    {
        // Removes at index count until the length fits: with four buttons and a count of 2, index
        // 2 goes twice and 0 and 1 stay. The count must not be negative.
        while (m_buttonList.Count > count)
        {
            try
            {
                m_buttonList[count].OrNull()?.SceneObject.DestroyNow();
            }
            catch (Exception failure)
            {
                // A failed destroy is only logged. The entry is removed all the same, otherwise
                // the loop would not end.
                FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, failure.Message);
            }

            m_buttonList.RemoveAt(count);
        }

        if (!m_buttonParent.IsAlive() || !m_commonButtonPrefab.IsAlive())
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, "ボタン配置用データが破壊されています.ソフト担当者に問い合わせて下さい!!.");
            return;
        }

        while (m_buttonList.Count < count)
        {
            var copy = m_commonButtonPrefab.Clone(m_buttonParent);
            copy.SceneObject.SetActive(true);
            m_buttonList.Add(copy);
        }
    }

    public void setButtonSetting(int no, eButtonTemplateType buttonTemplateType)
    {
        if (no >= m_buttonList.Count)
            return;

        if (m_buttonList[no].OrNull() is { } button)
        {
            button.setButtonTemplate(buttonTemplateType);
            // Undoes an earlier disabling, so a reused button can be pressed again.
            button.isButtonEnable = true;
        }

        resetButtonListener();
    }

    public void setButtonSetting(int no, eButtonCategory category, eButtonInnerType innerType, string text)
    {
        if (no >= m_buttonList.Count)
            return;

        if (m_buttonList[no].OrNull() is { } button)
        {
            // Makes the button custom: getTemplateButton no longer finds it, and getCustomButton
            // does.
            button.setButtonCustom(category, innerType, text);
            button.isButtonEnable = true;
        }

        resetButtonListener();
    }

    /// <summary>The message's text is taken once, now, as a literal label.</summary>
    public void setButtonSetting(int no, eButtonCategory category, eButtonInnerType innerType, ulong msgKey) =>
        setButtonSetting(no, category, innerType, FwUISSManager.MessageManager?.getMessage(msgKey) ?? "");

    public void setButtonText(eButtonTemplateType buttonTemplateType, string text)
    {
        foreach (var button in m_buttonList)
        {
            if (button.OrNull() is { } live && live.templateType == buttonTemplateType)
                live.setButtonText(text);
        }
    }

    public void setButtonText(int no, string text)
    {
        if (no < m_buttonList.Count && m_buttonList[no].OrNull() is { } button)
            button.setButtonText(text);
        resetButtonListener();
    }

    public CommonActionButtonSet? getTemplateButton(eButtonTemplateType buttonTemplateType) =>
        m_buttonList.Find(button => button.IsAlive() && button.templateType == buttonTemplateType);

    /// <summary>
    /// The number is the place in the whole row, not among the custom buttons: with OK first and a
    /// custom button second, 0 gives null and 1 gives the custom one.
    /// </summary>
    public CommonActionButtonSet? getCustomButton(int no) =>
        no >= 0 && no < m_buttonList.Count && m_buttonList[no] is { templateType: eButtonTemplateType.Custom } button ? button : null;

    /// <summary>Each button reports its kind as it is at the moment of the click.</summary>
    public void resetButtonListener()
    {
        foreach (var set in m_buttonList)
        {
            if (set.OrNull()?.button.OrNull() is not { } custom)
                continue;

            // This runs once per place when a row is set. Without clearing first, the first of
            // three buttons would report each click three times.
            custom.removeAllClickListeners();
            custom.onClick += () => onClick(set.innerType);
        }
    }
}
