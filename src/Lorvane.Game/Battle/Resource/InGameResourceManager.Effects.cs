namespace Lorvane.Game.Battle;

/// <summary>The particles and collision shapes of every member's equipment and every enemy of the stage, loaded before the fight.</summary>
public sealed partial class InGameResourceManager
{
    private InGameParticleCollisionResourceLoader? _particleCollisionLoader;
    private InGameParticleResourceLoader? _particleLoader;

    /// <summary>The stage's enemies: each placement's, then each noise wave's; the walk drops the repeats.</summary>
    private List<uint> stageEnemyIds()
    {
        var ids = new List<uint>();
        for (var i = 0; i < getStageEnemyCount(); i++)
            ids.Add(getStageEnemyRecord(i).getEnemyId());
        ids.AddRange(getNoiseEnemyRecords().Select(noise => noise._spawnEnemy));
        return ids;
    }

    public void loadParticleCollision(IReadOnlyList<MultiplayEquipData> memberList)
    {
        _particleCollisionLoader = new InGameParticleCollisionResourceLoader();
        _particleCollisionLoader.startLoad(memberList, stageEnemyIds());
    }

    public bool isLoadEndParticleCollision() => _particleCollisionLoader?.isLoadDone() ?? true;

    public void setupParticleCollision() => _particleCollisionLoader?.setup();

    public InGameParticleCollision? getParticleCollision(uint particleId) => _particleCollisionLoader?.getParticleCollision(particleId);

    public void loadParticle(IReadOnlyList<MultiplayEquipData> memberList)
    {
        _particleLoader = new InGameParticleResourceLoader();
        _particleLoader.startLoad(memberList, stageEnemyIds());
    }

    public bool isLoadEndParticle() => _particleLoader?.isLoadDone() ?? true;

    // The battle's music and the pilots' voices: the quest's tunes and the player's own pilot load with the battle, the other pilots'
    // voices when their ships first speak or a phase script names them.
    private readonly BattleVoiceSituation _voiceSituation = new();
    private uint _bgmId = NoBgm;

    private const uint NoBgm = 0xFFFFFFFF;

    /// <summary>Builds a pilot's voice table once and starts loading its voice sheet.</summary>
    public void loadResourceVoice(uint characterResId) => _voiceSituation.preparation(characterResId);

    public bool isLoadEndVoice(uint characterResId) => _voiceSituation.isLoadEnd(characterResId);

    /// <summary>A ship's voice over the battle's one table; the pilot is prepared if it is not yet.</summary>
    public BattleVoiceSituation.CharaVoice getCharaVoiceData(uint characterResId) => new(_voiceSituation, characterResId);

    /// <summary>The player's own pilot speaks from the first moment, so its voices load with the battle; a member with no equipment has none.</summary>
    private void loadSelfVoices()
    {
        if (InGameManager.Instance?.SelfMemberProperty?.getEquipData() is not { } equip
            || DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id, false) is not { } rider)
            return;
        loadResourceVoice(rider.res_id);
    }

    private void loadBgm()
    {
        _bgmId = getQuestStageBgmId();
        InGameSoundManager.loadCueSheets(_bgmId);
    }

    /// <summary>Without a sound system nothing is pending.</summary>
    private static bool isSoundSheetLoading() => FwAudioManager.checkInstance() && FwAudioManager.Instance.isLoadingCueSheet();

    private void releaseSound()
    {
        _voiceSituation.dispose();
        InGameSoundManager.unloadCueSheets(_bgmId);
    }
}
