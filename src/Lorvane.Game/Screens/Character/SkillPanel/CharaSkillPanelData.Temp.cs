namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelData
{
    private readonly TempIconData _tempIconData = new();

    /// <summary>Starts a multiple selection: the open cells count as open, and so will each cell added.</summary>
    public void tempData_Set()
    {
        _tempIconData.iconGetHashSet.Clear();
        foreach (var icon in icons.Where(icon => icon.levelDataList.Count > 0 && icon.getLevelData(1).isGet))
            _tempIconData.iconGetHashSet.Add(icon.iconIndex);
        calcWithTemp();
    }

    public void tempData_Reset() => calcPosGetIconIndexList();

    public void tempData_AddGetData(uint iconIndex)
    {
        _tempIconData.iconGetHashSet.Add(iconIndex);
        calcWithTemp();
    }

    public bool tempData_IsGet(uint iconIndex) => _tempIconData.isGetIcon(iconIndex);

    /// <summary>
    /// Takes a cell out of the selection and yields it; with <paramref name="isFixErrorGetData"/> also yields and takes out every
    /// selected cell that no longer joins the centre without it. Run it to its end.
    /// </summary>
    public IEnumerable<uint> tempData_RemoveGetData(uint iconIndex, bool isFixErrorGetData)
    {
        _tempIconData.iconGetHashSet.Remove(iconIndex);
        calcWithTemp();
        yield return iconIndex;
        if (!isFixErrorGetData)
            yield break;

        var cutOff = _tempIconData.iconGetHashSet.Where(index => !isPosGetIcon(index)).ToList();
        foreach (var index in cutOff)
        {
            _tempIconData.iconGetHashSet.Remove(index);
            yield return index;
        }
    }

    private void calcWithTemp() => _iconPosCalculator?.calcPosGetIconIndexList(_tempIconData);
}
