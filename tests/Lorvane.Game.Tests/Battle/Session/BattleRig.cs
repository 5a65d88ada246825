/*
 * Builds the battle environment that session tests run in: an in-memory master database, a spawned
 * InGameManager and factories for units, times and state handles. The constructor joins its own
 * rows with the caller's extra rows, gives them to the master data manager, and only then spawns
 * the root, so the root never starts without data. Tests move the battle clock by hand through At,
 * and Dispose tears down the game fixture that holds the managers.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>A battle root on a manual clock with a few ability effects in the master data, and units to put them on.</summary>
public sealed class BattleRig : IDisposable
{
    /// <summary>
    /// These ids also link rows to each other: StackEffect names WeakShot in uid_1, Paint names
    /// PaintBurst, and LotteryEffect reaches WeakShot or StrongShot through lottery 7.
    /// </summary>
    public const uint PoisonEffect = 10;
    public const uint StackEffect = 11;
    public const uint LotteryEffect = 12;
    public const uint WeakShot = 20;
    public const uint StrongShot = 21;
    public const uint Paint = 13;
    public const uint PaintBurst = 14;

    private readonly GameFixture _game = new();

    public BattleRig(params IMasterRecord[] extra)
    {
        // Effects take their numbers from the value rows by id. StrongShot points at value 5 and
        // so gets 40, WeakShot at value 1 and gets 5, and both take a duration of 20 from value 3.
        // A changed value row therefore reaches each effect that points at it.
        IMasterRecord[] rows =
        [
            new DataRecordAbilityValue { ability_value_id = 1, lv = 1, value = 5 },
            new DataRecordAbilityValue { ability_value_id = 2, lv = 1, value = 3 },
            new DataRecordAbilityValue { ability_value_id = 3, lv = 1, value = 20 },
            new DataRecordAbilityValue { ability_value_id = 4, lv = 1, value = 1 },
            new DataRecordAbilityValue { ability_value_id = 5, lv = 1, value = 40 },
            new DataRecordAbilityValue { ability_value_id = 6, lv = 1, value = 2 },
            new DataRecordAbilityEffect
            {
                effect_id = PoisonEffect, effect_type = (int)EffectType.Poison, ability_value_id_1 = 1, ability_value_id_2 = 4,
                ability_value_id_duration = 3, is_debuff = true,
            },
            new DataRecordAbilityEffect { effect_id = StackEffect, effect_type = (int)EffectType.Stack, ability_value_id_1 = 2, uid_1 = WeakShot },
            new DataRecordAbilityEffect { effect_id = LotteryEffect, effect_type = (int)EffectType.Lottery, uid_1 = 7 },
            new DataRecordAbilityEffect
            {
                effect_id = WeakShot, effect_type = (int)EffectType.StatusUp, int_1 = 1, ability_value_id_1 = 1, ability_value_id_duration = 3,
            },
            new DataRecordAbilityEffect
            {
                effect_id = StrongShot, effect_type = (int)EffectType.StatusUp, int_1 = 1, ability_value_id_1 = 5, ability_value_id_duration = 3,
            },
            new DataRecordAbilityEffect
            {
                effect_id = Paint, effect_type = (int)EffectType.PaintDebuff, ability_value_id_1 = 6, uid_1 = PaintBurst, ability_value_id_duration = 5,
            },
            new DataRecordAbilityEffect
            {
                effect_id = PaintBurst, effect_type = (int)EffectType.StatusDown, int_1 = 1, ability_value_id_1 = 1, ability_value_id_duration = 3,
            },
            new DataRecordAbilityEffectLottery { lottery_id = 7, ability_value_weight = 4, effect_id = WeakShot },
            new DataRecordAbilityEffectLottery { lottery_id = 7, ability_value_weight = 4, effect_id = StrongShot },
            .. extra,
        ];
        var master = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(master.isScriptReady);
        // The database goes in only after the manager's script reports ready.
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(rows)));
        Root = GameFixture.Spawn<InGameManager>();
        // Waits until the singleton is this very root, since code under test may reach the battle
        // through Instance.
        _game.RunUntil(() => InGameManager.Instance == Root);
    }

    public InGameManager Root { get; }

    public GameFixture Game => _game;

    public void At(double seconds) => Root.InGameTime = Time(seconds);

    /// <summary>
    /// InGameTime counts microseconds, so 1.5 becomes 1500000. Rounding before the cast keeps a
    /// product just below a whole number from losing a microsecond.
    /// </summary>
    public static InGameTime Time(double seconds) => new((long)Math.Round(seconds * 1e6));

    /// <summary>
    /// Units share the first id part, 86, so only the id argument tells them apart.
    /// </summary>
    public static BaseStatus Unit(int id, CharacterType type = CharacterType.Player, float maxHp = 1000f) => new(
        new FwMultiplayReplicatorId(86, id), type, 0, 0, new InGameTime(0), Element.Fire, maxHp, 100f, 100f,
        1f, 10f, 10f, 10f, 10f, 0, DataRecordAbilityEffect.eEnemyTargetType.All);

    /// <summary>
    /// Replicator and member are fixed, so handles differ by sub alone. The replicator id equals
    /// that of Unit(1).
    /// </summary>
    public static StateHandle Handle(uint sub) => new(new FwMultiplayReplicatorId(86, 1), new FwMultiplayMemberId(1), sub);

    public void Dispose() => _game.Dispose();
}
