namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's one door to its assets: the stage first, before anything else of the battle, then the fixed battle assets, then
/// the particles of every member's equipment and every enemy, and on demand whatever the battle's parts ask for by kind and id.
/// </summary>
public sealed partial class InGameResourceManager : FwScriptBase, IInGameBattleResources
{
    private InGameStageResource? _stageResource;

    /// <summary>The resources of the running battle.</summary>
    public static InGameResourceManager? Instance { get; set; }

    public InGameStageResource? StageResource => _stageResource;

    /// <summary>The models parked between uses, for every view of the battle.</summary>
    public InGameModelCache ModelCache { get; } = new();

    protected override void processAwake()
    {
        base.processAwake();
        Instance = this;
        InGameBattleResources.Current = this;
        InGameEnemyPhaseMachine.ResourceLoader = this;
    }

    /// <summary>The battle's texts are asked for, and the stage is read for the battle's stage id and starts its own loading.</summary>
    protected override void processPreLoad()
    {
        base.processPreLoad();
        requestTextBooks();
        addCombineIcon();
        _stageResource = safeAddComponent<InGameStageResource>();
        _stageResource?.initializeScript(InGameManager.Instance?.StageId ?? 0);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && (_stageResource?.isScriptReady() ?? true);

    /// <summary>The assets that every battle shows: the HUD, the strike base with its marks and the cut-in stage.</summary>
    protected override void processLoad()
    {
        base.processLoad();
        loadResource(ResourceType.BattleUI, 0);
        loadResource(ResourceType.StrikeBase, 0);
        loadResource(ResourceType.SkillCutIn, 0);
        foreach (var particle in BattleParticles)
            loadResourceParticle((uint)particle);
        loadResourceParticle(InGameDef.APPEARANCE_PARTICLE_ID);
        loadSelfVoices();
        loadBgm();
    }

    /// <summary>The particles of every battle: a cube taken, an enemy downed or fled.</summary>
    private static readonly DataRecordParticle.Particle[] BattleParticles =
        [DataRecordParticle.Particle.BoxGet0, DataRecordParticle.Particle.Enemy00_Dead0, DataRecordParticle.Particle.Enemy01_Dead0];

    /// <summary>Every request so far must be done, the stage's own included, and every sound sheet asked for.</summary>
    protected override bool processLoadWait() => base.processLoadWait() && isAllLoadEnd() && isTextBooksSettled() && !isSoundSheetLoading();

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        releaseSound();
        releaseTextBooks();

        // A menu still open as the battle ends closes after it, when no battle is left to hand it back to.
        releaseMenuDialogUIController();
        if (Instance == this)
            Instance = null;
        if (InGameBattleResources.Current == this)
            InGameBattleResources.Current = null;
        InGameUIResources.forget(this);
        if (InGameEnemyPhaseMachine.ResourceLoader == this)
            InGameEnemyPhaseMachine.ResourceLoader = null;
    }
}
