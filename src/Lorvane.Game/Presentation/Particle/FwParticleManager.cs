namespace Lorvane.Game.Presentation;

/// <summary>
/// Owns every effect instance of the application in a table of 256 slots. A play reuses an ended instance of the same template,
/// or makes one; a full table evicts. Each play is named by a handle that goes stale when the play ends.
/// </summary>
public partial class FwParticleManager : FwScriptSingletonBase<FwParticleManager>
{
    public const int MaxParticleBuffer = 256;

    /// <summary>Where every instance hangs; set in the application's template, or made at awake.</summary>
    [Stored] private Transform? _particlesObject;

    private readonly FwParticle?[] _particleList = new FwParticle?[MaxParticleBuffer];
    // By slot within each template, in a sorted list: a walk of a sorted tree makes a stack of its nodes each time, and every
    // hit's spark walks it for one that has ended.
    private readonly Dictionary<string, SortedList<ushort, FwParticle>> _particleReNamesDict = [];
    private ushort _accessIndex;
    private FwParticleLoader? _particleLoader;

    /// <summary>Scales the simulation of every effect. Setting it here tells nobody; <see cref="setSystemSpeed"/> does.</summary>
    public float SystemSpeed { get; set; } = 1f;

    /// <summary>A value to play an effect by: its template, and a sound that starts with it.</summary>
    public readonly record struct CommonPlayParam(string resName, string? playSELabel = null, bool isLoopSE = false);

    public void setSystemSpeed(float speed)
    {
        if (speed == SystemSpeed)
            return;

        SystemSpeed = speed;
        FwMessage2Base.create<FwParticleUpdateSystemSpeed>().send();
    }

    public void load(string resPath, string resName, bool isDontDestroy) => _particleLoader?.load(resPath, resName, isDontDestroy);

    public bool isLoadFinish() => _particleLoader?.isLoadFinish() ?? true;

    public bool isLoadFinish(string resName) => _particleLoader?.isLoadFinish(resName) ?? true;

    public void unload() => _particleLoader?.unload();

    /// <summary>Readies one ended instance for every loaded template that has none yet.</summary>
    public void instantiateAllParticleSystem()
    {
        if (_particleLoader == null)
            return;

        foreach (var name in _particleLoader.getAllParticleSystemNameList())
        {
            if (!existsParticle(name))
                prewarm(name, initialize: false);
        }
    }

    protected override void processAwake()
    {
        base.processAwake();
        if (_particlesObject == null)
        {
            _particlesObject = new SceneObject("Particles").Transform;
            _particlesObject.setParent(Transform, false);
        }

        _particleLoader = new FwParticleLoader(callbackLoadFinish);
        FwMessagingSystemManager.Instance?.attachListener(typeof(FwParticleConnectMessage), callbackParticleConnectMessage);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _particleLoader?.update();
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        FwMessagingSystemManager.detachListener<FwParticleConnectMessage>(callbackParticleConnectMessage);
    }

    /// <summary>An effect placed in a scene joins the table under its object's name.</summary>
    internal bool callbackParticleConnectMessage(FwMessage message)
    {
        if (message is not FwParticleConnectMessage { _particle: { } particle } connect)
            return true;

        connect._targetGameObject.Transform.setParent(_particlesObject, true);
        setupNewParticle(particle, connect._targetGameObject.Name);
        return true;
    }

    private void callbackLoadFinish(string resName) => prewarm(resName, initialize: true);

    // One instance made, played and cleared at once, so that it waits ended and inactive in the table.
    private void prewarm(string resName, bool initialize)
    {
        if (instantiateParticleSystem(resName, initialize) is not { } particle)
            return;

        particle.playParticle();
        particle.stopParticle(true);
    }
}
