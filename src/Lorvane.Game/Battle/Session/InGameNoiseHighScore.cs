namespace Lorvane.Game.Battle;

/// <summary>
/// The score of a high-score stage: every defeated enemy adds its level times its maximum HP, raised by how near the base it fell,
/// the items picked up, the kill chain, the time without damage and the formation brought.
/// </summary>
public sealed class InGameNoiseHighScore
{
    private const int SHIPS = 4;

    private readonly int[] _lastHp = new int[SHIPS];
    private float _noDamageTimer;
    private float _chainTimer;

    public InGameNoiseHighScore(uint stageId, IReadOnlyList<MultiplayEquipData?> equipDatas)
    {
        Score.nearRateMin = getNearBonusRate(float.MaxValue);
        Score.nearRateMax = getNearBonusRate(0f);
        Score.formation = formationRate(stageId, equipDatas);
    }

    public long TotalScore { get; private set; }

    public InGameDef.NoiseScore Score { get; } = new();

    /// <summary>Each brought pilot, ship and cube that the stage's world lists adds its percentage; one brought twice counts twice.</summary>
    private static float formationRate(uint stageId, IReadOnlyList<MultiplayEquipData?> equipDatas)
    {
        var objectIds = new List<long>();
        foreach (var equip in equipDatas)
        {
            if (equip == null)
                continue;
            // The bonus lists name whole object ids, rarity and element included, as the master records give them.
            objectIds.AddRange(equip.cubes.Select(cube => cube.id.objectId().ID));
            objectIds.Add(equip.chara.id.objectId().ID);
            objectIds.Add(equip.strikeShip.id.objectId().ID);
        }

        var percent = 100;
        if (DB.Tables is { } tables)
        {
            foreach (var bonus in tables.DataRecordEventChallengeQuestBonusTable.FindByworld_id(AppDef.getWorldId(stageId)))
            {
                foreach (var objectId in objectIds)
                {
                    if (tables.DataRecordEventChallengeQuestBonusListTable.TryFindBylist_idAndobject_id((bonus.list_id, objectId), out var row))
                        percent += row.bonus_rate;
                }
            }
        }

        return percent * 0.01f;
    }

    public static float getNearBonusRate(float distance) => DB.Tables?.DataRecordEventScoreBonusNearTable.FindClosestBylength(distance, false)?.rate ?? 1f;

    public static float getNoDamageBonusRate(float time) => DB.Tables?.DataRecordEventScoreBonusNodamageTable.FindClosestBytime(time)?.rate ?? 1f;

    public static (float Rate, float Time) getChainBonusRate(int count) =>
        DB.Tables?.DataRecordEventScoreBonusChainTable.FindClosestBynum((uint)count) is { } row ? (row.rate, row.time) : (1f, 0f);

    public void addBaseScore(uint baseScore) => Score.baseRate += baseScore * 0.001f;

    /// <summary>A kill: returns the new total, the kill's points and the rate they were raised by.</summary>
    public (long Total, long Points, float Rate) addScore(int level, int maxHp, float distance)
    {
        var rate = getNearBonusRate(distance) * Score.baseRate * Score.chainRate * Score.nodamage * Score.formation;
        var points = (long)level * maxHp;
        TotalScore += (long)(rate * points);
        Score.chainCount++;
        (Score.chainRate, _chainTimer) = getChainBonusRate(Score.chainCount);
        return (TotalScore, points, rate);
    }

    /// <summary>Each battle frame of play: any ship's loss of HP restarts the no-damage time; a chain lapses when its time runs out.</summary>
    public void update(float deltaTime, IInGameAbilityTargets? ships)
    {
        var hurt = false;
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (ships?.getTeamShip(pos)?.Status is not { } status)
                continue;
            var hp = status.getHpNow();
            hurt |= hp < _lastHp[(int)pos];
            _lastHp[(int)pos] = hp;
        }

        _noDamageTimer = hurt ? 0f : _noDamageTimer + deltaTime;
        Score.nodamage = getNoDamageBonusRate(_noDamageTimer);
        if (_chainTimer <= 0f)
            return;
        _chainTimer -= deltaTime;
        if (_chainTimer <= 0f)
            (Score.chainCount, Score.chainRate) = (0, 1f);
    }
}
