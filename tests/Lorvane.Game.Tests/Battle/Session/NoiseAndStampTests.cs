/*
 * Checks battle scoring and stamp lookup against a few records held by a BattleRig. The score
 * tests build an InGameNoiseHighScore from a world id and the brought units, feed it kills and
 * elapsed time, and read its Score. The stamp test turns object ids into InGameStampId values and
 * reads the matching record through them.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class NoiseAndStampTests : IDisposable
{
    /// <summary>
    /// The bonus list names units by object ids built from rarity, element and id, so these must
    /// agree with the unit records: 2, 3, 7 for the character and 1, 1, 4 for the strikeship.
    /// </summary>
    private readonly BattleRig _rig = new(
        new DataRecordEventScoreBonusChain { id = 1, num = 5, rate = 1.2f, time = 3f },
        new DataRecordEventScoreBonusChain { id = 2, num = 10, rate = 1.5f, time = 3f },
        new DataRecordEventScoreBonusNear { id = 1, length = 10f, rate = 2f },
        new DataRecordStamp { object_id = ObjectIDValue.createStampID(12).ID, res_id = 34, sound_label = "hello" },
        new DataRecordCharacter { character_id = 7, rarity = 2, element = 3 },
        new DataRecordStrikeship { strikeship_id = 4, rarity = 1, element = 1 },
        new DataRecordEventChallengeQuestBonus { world_id = 0x03010000, list_id = 1 },
        new DataRecordEventChallengeQuestBonusList { list_id = 1, object_id = ObjectIDValue.createCharaID(2, (AppDef.eAattribute)3, 7).ID, bonus_rate = 20 },
        new DataRecordEventChallengeQuestBonusList { list_id = 1, object_id = ObjectIDValue.createStrikeShipID(1, (AppDef.eAattribute)1, 4).ID, bonus_rate = 5 });

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Kills_chain_up_and_a_chain_lapses_when_its_time_runs_out()
    {
        var noise = new InGameNoiseHighScore(0x03010101, []);
        // The tuple is evaluated from left to right, so this line already scores two kills.
        Assert.Equal((1000L, 1000L), (noise.addScore(10, 100, 50f).Total, noise.addScore(10, 100, 50f).Points));
        noise.addScore(10, 100, 50f);
        noise.addScore(10, 100, 50f);
        Assert.Equal((1f, 4), (noise.Score.chainRate, noise.Score.chainCount));
        // The fifth kill reaches num = 5 of the first chain record and lifts the rate from 1 to
        // 1.2.
        noise.addScore(10, 100, 50f);
        Assert.Equal(1.2f, noise.Score.chainRate);

        // Near the base a kill counts double.
        Assert.Equal(2f * 1.2f, noise.addScore(1, 1, 5f).Rate, 5);
        // The chain lasts 3 seconds after its last kill: 2.9 keeps all six, and 0.2 more makes 3.1
        // and ends it.
        noise.update(2.9f, null);
        Assert.Equal(6, noise.Score.chainCount);
        noise.update(0.2f, null);
        Assert.Equal((0, 1f), (noise.Score.chainCount, noise.Score.chainRate));
    }

    [Fact]
    public void The_formation_bonus_counts_each_brought_unit_by_its_whole_object_id()
    {
        var brought = new MultiplayEquipData(new MultiplayEquipData.Parts(
            1, "Pilot", 1, new MultiplayEquipData.Chara((DataRecordCharacter.CharacterId)7, 2, 1), new MultiplayEquipData.StrikeShip((DataRecordStrikeship.StrikeshipId)4, 1),
            null, 100, 10, 10, default, default, default, default, default, [], 0));

        // Brought twice, the pilot's 20 and the ship's 5 count twice: 100 + 50 percent.
        Assert.Equal(1.5f, new InGameNoiseHighScore(0x03010101, [brought, null, brought]).Score.formation, 5);
        // The bonus record is for world 0x03010000, so the same unit earns nothing in 0x03020101.
        Assert.Equal(1f, new InGameNoiseHighScore(0x03020101, [brought]).Score.formation, 5);
    }

    [Fact]
    public void A_stamp_id_names_its_record_and_none_names_the_empty_icon()
    {
        var stamp = new InGameStampId(ObjectIDValue.createStampID(12));
        Assert.Equal((12u, 34u, true), (stamp.dataId, stamp.getResId(), stamp.hasSound()));
        var none = new InGameStampId(ObjectIDValue.InvalidID);
        Assert.Equal(InGameStampId.Invalid, none);
        Assert.Equal((0xFFFFFFFFu, "UIIcon/Stamp/Sto/Sto_Icon_Stamp_empty2"), (none.getResId(), none.getIconPath()));
        Assert.Throws<ArgumentException>(() => new InGameStampId(ObjectIDValue.createCharaID(5)));
    }
}
