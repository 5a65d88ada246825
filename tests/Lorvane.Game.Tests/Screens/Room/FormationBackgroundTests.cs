/*
 * Checks how the background screens choose what to show: the template path from an id, the
 * standing positions from a mode, and the room's set from a stage. The path and room tests call
 * static methods; only the positions need a spawned controller, with its fields filled by hand.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.Tests.Screens.Quest;

namespace Lorvane.Game.Tests.Screens.Room;

public sealed class FormationBackgroundTests : QuestFixture
{
    [Theory]
    [InlineData(12u, "UIModelBG/Formation/BG_0012/Pf_FormationModelPos_0012")]
    [InlineData(0u, "UIModelBG/Formation/BG_0000/Pf_FormationModelPos_0000")]
    public void A_turntable_set_writes_its_id_in_four_digits_in_both_places(uint id, string path) =>
        Assert.Equal(path, FormationBgScreen.templatePath(id));

    [Fact]
    public void The_deck_set_writes_its_id_in_three_digits() =>
        Assert.Equal("UIModelBG/MyFormation/Pf_MyFormationModelPos_000", MyFormationBgScreen.templatePath(0));

    [Fact]
    public void The_turntable_set_stands_a_ship_or_a_cube_alone_by_its_mode()
    {
        var set = Spawn<FormationBgModelPosController>();
        var (pilot, ship, cube) = (new SceneObject("pilot").Transform, new SceneObject("ship").Transform, new SceneObject("cube").Transform);
        set._posShootingCharaList = [pilot];
        set._posShipOnlyRoot = ship;
        set._posCubeOnlyRoot = cube;
        var request = new ShowModelRequest { modelType = eShowModelType.ShootingChara };

        // The request stays the same for all three calls, so only posMode moves the answer: the
        // pilots' list before it is set, then the ship root, then the cube root.
        Assert.Equal([pilot], set.getPosList(request));
        set.posMode = FormationBgScreen.eMode.StrikeShipPowerup;
        Assert.Equal([ship], set.getPosList(request));
        set.posMode = FormationBgScreen.eMode.CubePowerup;
        Assert.Equal([cube], set.getPosList(request));
    }

    /// <summary>
    /// Stage 0x00020101 leads to world 0x00020000, type 7 and resource 1; event stage 0x01010101
    /// leads to quest 0x01010100, type 8 and resource 2. World 0x00090000 has no record and gives
    /// 0, while quest 0x01020100 has a record whose type 99 is not loaded and gives the fallback.
    /// </summary>
    [Theory]
    [InlineData(0x00020101u, 1u)]
    [InlineData(0x00090101u, 0u)]
    [InlineData(0x01010101u, 2u)]
    [InlineData(0x01020101u, MultiPlayBgScreen.FallbackBgId)]
    [InlineData(0x03010101u, 0u)]
    public void The_room_stands_on_the_set_of_its_stages_kind_of_world(uint stageId, uint set)
    {
        load(
            new DataRecordQuestType { id = 7, resource_num = 1 },
            new DataRecordQuestType { id = 8, resource_num = 2 },
            new DataRecordQuestWorld { world_id = 0x00020000, world_label = "W2", world_type_id = 7 },
            new DataRecordEventQuest { event_quest_id = 0x01010100, world_type_id = 8 },
            new DataRecordEventQuest { event_quest_id = 0x01020100, world_type_id = 99 });

        Assert.Equal(set, MultiPlayBgScreen.bgIdOf(stageId));
    }
}
