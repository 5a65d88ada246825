/*
 * Maps a requested state to its plain or selected form and paints the button's parts from the
 * colour asset, matching them by list index. changeState stores the mapped state, paints, and then
 * raises onChangeState. Without a colour asset nothing is painted, but the state still changes and
 * the event is still raised.
 */
namespace Lorvane.Game.UI;

// The colours of the button's parts in its current state.
public partial class CustomButton
{
    public void changeState(eColorState state, bool isForce = false)
    {
        // Compared after mapping, so asking for Normal on a selected button already in
        // SelectedNormal does nothing. isForce repaints when something other than the state has
        // changed, such as the asset.
        var mapped = mapBySelection(state);
        if (mapped == _colorState && !isForce)
            return;

        _colorState = mapped;
        applyColors();
        onChangeState?.Invoke(mapped);
    }

    /// <summary>
    /// Accepts either form of a state and lets _isSelected decide: SelectedPressed on a button no
    /// longer selected becomes Pressed. The isSelected setter relies on this when it passes the
    /// current state back in.
    /// </summary>
    private eColorState mapBySelection(eColorState state) => state switch
    {
        eColorState.Normal or eColorState.SelectedNormal => _isSelected ? eColorState.SelectedNormal : eColorState.Normal,
        eColorState.Pressed or eColorState.SelectedPressed => _isSelected ? eColorState.SelectedPressed : eColorState.Pressed,
        _ => _isSelected ? eColorState.SelectedDisable : eColorState.Disable,
    };

    // Only the indexes that both the asset and the button have; empty entries of the button are skipped.
    private void applyColors()
    {
        if (m_colorData == null)
            return;

        for (int i = 0; i < Math.Min(m_colorData.m_imageList.Count, m_imageList.Count); i++)
        {
            if (m_imageList[i].OrNull() is not { } image)
                continue;
            image.Color = m_colorData.m_imageList[i].GetColor(_colorState);
            FwEngineObj.setActive(image, m_colorData.m_imageList[i].IsEnable(_colorState));
        }

        for (int i = 0; i < Math.Min(m_colorData.m_textList.Count, m_textList.Count); i++)
        {
            if (m_textList[i].OrNull() is not { } text)
                continue;
            text.color = m_colorData.m_textList[i].GetColor(_colorState);
            FwEngineObj.setActive(text, m_colorData.m_textList[i].IsEnable(_colorState));
        }

        // These texts share the asset's text entries with m_textList: entry 0 colours the first
        // text of both lists.
        for (int i = 0; i < Math.Min(m_colorData.m_textList.Count, m_textUIBaseList.Count); i++)
        {
            if (m_textUIBaseList[i].OrNull() is not { } text)
                continue;
            text.setTextColor(m_colorData.m_textList[i].GetColor(_colorState));
            FwEngineObj.setActive(text, m_colorData.m_textList[i].IsEnable(_colorState));
        }

        for (int i = 0; i < Math.Min(m_colorData.m_outlineList.Count, m_outlineList.Count); i++)
        {
            if (m_outlineList[i].OrNull() is not { } outline)
                continue;
            var entry = m_colorData.m_outlineList[i];
            // Both switches must be on: one covers the whole outline, the other only this state.
            outline.Enabled = entry.m_isEnableOutline && entry.m_objectData.IsEnable(_colorState);
            outline.effectDistance = entry.m_EffectDistance;
            outline.effectColor = entry.m_objectData.GetColor(_colorState);
        }
    }
}
