/*
 * Sends the two changes a panel can undergo, opening levels and closing them all, and mirrors them
 * in the local data. Each method sends its request and installs a step with setUpdateFunc, which
 * updateData then polls. The step reports busy until the request has finished with success, and
 * only then changes the level flags. Installing a step replaces the one before it, so let one
 * change end before starting the next.
 */
using Lorvane.Game.Network.Growth;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelData
{
    private OpenCharaSkillPanel? _netGetSkillIconReq;
    private ResetCharaSkillPanelAll? _netAllResetGetSkillReq;

    /// <summary>Asks the server to open the levels; poll <see cref="updateData"/>. Only the cells are sent, in order.</summary>
    public void dataUpdateSetGetSkill(IReadOnlyCollection<SkillIconGetRequest> requests)
    {
        _netGetSkillIconReq = new OpenCharaSkillPanel(new() { _dataIndex = _charaDataIndex, _skillPanelIconIndexList = [.. requests.Select(request => request.iconIndex)] });
        _netGetSkillIconReq.request();
        setUpdateFunc(() =>
        {
            if (_netGetSkillIconReq is not { IsFinished: true, IsSuccess: true })
                return true;
            // Both flags are set, since an open level has by definition been opened before; a
            // later reset then leaves the second one true.
            foreach (var request in requests)
                getIconData(request.iconIndex)!.getLevelData((int)request.iconLevel).setLevelGetStatus(true, true);
            // Which cells can be reached depends on the open ones, so this must follow the flag
            // changes.
            calcPosGetIconIndexList();
            return false;
        });
    }

    /// <summary>Asks the server to close every level; poll <see cref="updateData"/>. The centre stays open.</summary>
    public void dataUpdateAllResetGetSkill()
    {
        _netAllResetGetSkillReq = new ResetCharaSkillPanelAll(new() { _dataIndex = _charaDataIndex });
        _netAllResetGetSkillReq.request();
        setUpdateFunc(() =>
        {
            if (_netAllResetGetSkillReq is not { IsFinished: true, IsSuccess: true })
                return true;
            foreach (var icon in icons.Where(icon => icon.iconIndex != _centerIconIndex))
            {
                // Clears isGet alone; isGetInThePast stays, so opening the level again takes no
                // items.
                foreach (var level in icon.levelDataList.Where(level => level.isGet))
                    level.resetLevelGetStatus();
            }

            calcPosGetIconIndexList();
            return false;
        });
    }
}
