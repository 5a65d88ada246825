/*
 * Follows a pilot's skill panel from its file text and the tables through selecting, paying and
 * resetting, and checks how gains are merged for display. The panel tests start from panel(),
 * which logs a new player in and builds the board. A selection lives in temporary data inside the
 * panel and is changed by the tempData methods. Opening and resetting run as updates: one call
 * starts them, and updateData has to be called until it returns false. The merge test needs no
 * panel.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Game.Tests.Network;
using Obtain = Lorvane.Game.Screens.CharaSkillPanelData.IconData.Obtain;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Tests.Screens.Character;

/// <summary>
/// A pilot's panel built from a file of our own over the test tables: one row of four cells with the centre second; cell 0 has
/// two levels, and cell 3 touches only cell 2.
/// </summary>
public sealed class SkillPanelDataTests : NetworkFixture
{
    private const long Pilot = 0x0100010000000001;

    // Cell 0 has three lines: three looks, whatever else they say, and its category comes from the last.
    private const string File = "1,1,4,4,1\n9,0,0,0,1,0\n9,0,0,1,1,1\n9,0,2,0,5,2\n1,1,1,0,0,0\n1,2,2,0,0,0\n1,3,2,0,9,2";

    /// <summary>
    /// The smallest form of a selected cell: the record's two properties satisfy the interface.
    /// </summary>
    private sealed record Selected(uint iconIndex, int iconLevel) : CharaSkillPanelData.ISelectedIcon;

    [Fact]
    public void The_file_and_the_tables_make_the_cells_their_levels_and_what_can_be_opened()
    {
        var data = panel();

        var look = data.getIconData(0)!.uiData;
        Assert.Equal(CharaSkillPanelData.eIconCategory.Effect, look.category);
        Assert.Equal(
            [(1, false, CharaSkillPanelData.eIconClass.Normal), (2, true, CharaSkillPanelData.eIconClass.Silver), (3, false, CharaSkillPanelData.eIconClass.Gold)],
            look.levelDataList.Select(level => (level.level, level.IsLock, level.iconClass)));
        // The cell has three looks from the file but only two levels from the tables, so the two
        // lists must not be assumed to be equally long.
        Assert.Equal([1u, 2u], data.getIconData(0)!.levelDataList.Select(level => level.level));
        Assert.True(data.isGetIcon(1));
        // The centre counts as obtained from the start, yet that alone leaves nothing to reset.
        Assert.False(data.checkCanAllReset());
        // A cell is within reach when it is obtained or touches one that is. Cells 0 and 2 touch
        // the centre, cell 1; cell 3 touches only cell 2, which is still closed.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(cell => data.isPosGetIcon((uint)cell)));
        Assert.Equal("SkillPanel/PanelUIData/CharaSkillPanelData_0007", CharaSkillPanelData.getLoadPath(7));
        // The id is padded to four digits, and a longer one is kept whole.
        Assert.Equal("SkillPanel/PanelUIData/CharaSkillPanelData_12345", CharaSkillPanelData.getLoadPath(12345));
    }

    [Fact]
    public void Taking_a_cell_out_of_a_selection_takes_out_what_only_it_joined()
    {
        var data = panel();
        // Opens the temporary selection. Adding cell 2 to it is what brings cell 3 within reach.
        data.tempData_Set();
        data.tempData_AddGetData(2);
        Assert.True(data.isPosGetIcon(3));
        data.tempData_AddGetData(3);

        // Without cell 2 nothing joins cell 3 to the centre, so the fixing flag removes it as
        // well. The result lists both, the requested cell first.
        Assert.Equal([2u, 3u], data.tempData_RemoveGetData(2, isFixErrorGetData: true));
        Assert.False(data.tempData_IsGet(3));
        Assert.True(data.tempData_IsGet(1));
    }

    [Fact]
    public void A_selection_is_paid_for_only_when_its_points_are_there_and_an_opened_level_can_be_closed_and_paid_again()
    {
        var data = panel();
        var pilot = NetCacheCharaInfo.Instance.get(Pilot)!;
        Assert.True(data.isConsumeSelectPanelIcon(pilot, [new Selected(0, 1), new Selected(2, 1)]));
        // The pilot's points cover cells 0 and 2 together but not cells 2 and 3.
        Assert.False(data.isConsumeSelectPanelIcon(pilot, [new Selected(2, 1), new Selected(3, 1)]));

        data.dataUpdateSetGetSkill([new CharaSkillPanelData.SkillIconGetRequest(0, 1)]);
        // updateData both advances the update and reports whether it is still running, so the
        // results may be read only once it returns false.
        RunUntil(() => !data.updateData());
        Assert.True(data.getIconData(0)!.getLevelData(1).isGet);
        Assert.True(data.checkCanAllReset());
        // With level 1 open, the automatic choice moves on to level 2.
        Assert.Equal(2, data.getIconData(0)!.calcAutoSelectLevel());

        data.dataUpdateAllResetGetSkill();
        RunUntil(() => !data.updateData());
        var level = data.getIconData(0)!.getLevelData(1);
        // A reset closes the level but remembers that it was once open; the centre cell stays
        // obtained.
        Assert.Equal((false, true), (level.isGet, level.isGetInThePast));
        Assert.True(data.isGetIcon(1));
        Assert.Equal(pilot.nowSkillPoint, NetCacheCharaInfo.Instance.get(Pilot)!.nowSkillPoint);
    }

    [Theory]
    [MemberData(nameof(Merges))]
    public void Gains_merge_by_kind(Obtain[] gains, bool isShowZeroStatus, Obtain[] merged)
    {
        Assert.Equal(merged, CharaSkillPaneliObtainDisplayer.merge(gains, isShowZeroStatus));
    }

    /// <summary>
    /// In the first case HP 100 and 50 give 150, and skill levels 3 and 4 give 4. The two ability
    /// gains share the 9 and become one level-up to 2. The output order is fixed too: figures,
    /// abilities, then skills.
    /// </summary>
    public static TheoryData<Obtain[], bool, Obtain[]> Merges() => new()
    {
        // Figures add up; level-ups keep the highest level; an ability gained and raised is one ability, after the figures.
        {
            [new(ObtainType.StrikeSkill_LvUp, 3, 0), new(ObtainType.HP_Up, 100, 0), new(ObtainType.Ability_LvUp, 2, 9), new(ObtainType.HP_Up, 50, 0),
                new(ObtainType.StrikeSkill_LvUp, 4, 0), new(ObtainType.Ability_Get, 1, 9)],
            false,
            [new(ObtainType.HP_Up, 150, 0), new(ObtainType.Ability_LvUp, 2, 9), new(ObtainType.StrikeSkill_LvUp, 4, 0)]
        },
        // With nothing open the three figures still show, at nothing.
        { [], true, [new(ObtainType.HP_Up, 0, 0), new(ObtainType.ShotAtk_Up, 0, 0), new(ObtainType.SkillAtk_Up, 0, 0)] },
    };

    /// <summary>
    /// Logs in and syncs first, so that the pilot is in the cache, then reads the panel id and
    /// builds the board from the text above.
    /// </summary>
    private CharaSkillPanelData panel()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        var data = new CharaSkillPanelData(Pilot);
        data.readPanelId();
        data.buildPanel(File);
        return data;
    }
}
