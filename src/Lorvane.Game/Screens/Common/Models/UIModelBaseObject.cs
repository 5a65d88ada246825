namespace Lorvane.Game.Screens;

/// <summary>A model that a screen's set shows: a pilot, a cube creature, a ship, or the set itself.</summary>
public abstract class UIModelBaseObject : FwAnimModelBase
{
    private InitParam _initParam = new(0, isTouch: false);

    public enum eModelType
    {
        ShootingChara = 0,
        TalunCube = 1,
        StrikeShip = 2,
        Bg = 3,
    }

    public InitParam initParam => _initParam;

    public void setInitParam(InitParam param) => _initParam = param;

    public abstract eModelType getModelType();

    /// <summary>The model's resource id, and whether it answers a touch.</summary>
    public readonly record struct InitParam(uint resId, bool isTouch);
}

/// <summary>The marker on a set's own object. It is a plain mark, not a model, so the set is never hidden while it loads.</summary>
public sealed class UIModelBgObject : Component
{
    public static UIModelBaseObject.eModelType getModelType() => UIModelBaseObject.eModelType.Bg;
}

/// <summary>
/// A model with a table of clips by kind, which acts on request and answers a touch on its collider. Each kind's clip is found by
/// the end of its name, so a bundle names its clips freely before that.
/// </summary>
public abstract class UIAnimModelBaseObject : UIModelBaseObject, IActionController
{
    private ModelTouchTrigger? _touchTrigger;

    public enum eActionType
    {
        HomeTouch = 0,
        HomeWait = 5,
        FomationWait = 6,
        BattleWait = 7,
        PresentBox = 15,
        Mission = 16,
    }

    /// <summary>Told when the model is touched, with the model.</summary>
    public Action<IActionController>? onTouchCallback { get; set; }

    public void doAction(eActionType actionType, uint param1, uint param2) => actionPlay(actionType, param1, param2);

    /// <summary>The clips of the list in the order of the kinds. A kind whose ending matches no clip adds nothing.</summary>
    public void setAnimationClip(IReadOnlyList<AnimationClip?> clips)
    {
        // A model just stood has not woken its script yet, so the animator may still be to find.
        initializeComponent();
        setAnimClips(buildClipTable(clips, getAnimTypeCont(), getAnimName), -1);
    }

    public static List<AnimationClip?> buildClipTable(IReadOnlyList<AnimationClip?> clips, int kindCount, Func<int, string> suffixOf)
    {
        var table = new List<AnimationClip?>();
        for (var kind = 0; kind < kindCount; kind++)
        {
            var suffix = suffixOf(kind);
            table.AddRange(clips.Where(clip => clip != null && clip.Name.EndsWith(suffix, StringComparison.Ordinal)));
        }

        return table;
    }

    public int getCurrentAnimIndex() => getPlayableAnimator()?.getCurrentAnimIndex() ?? -1;

    public abstract int getAnimTypeCont();

    public abstract string getAnimName(int kind);

    /// <summary>A model takes no touch unless it names a collider.</summary>
    protected virtual Collider? setupTouchCllider() => null;

    protected virtual void actionPlay(eActionType actionType, uint param1, uint param2) { }

    protected virtual void onClickCallback() { }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (setupTouchCllider() is not { } collider || !initParam.isTouch)
            return;

        _touchTrigger = collider.SceneObject.GetOrAddComponent<ModelTouchTrigger>();
        _touchTrigger.clicked += onTouched;
    }

    protected override void processOnDestroy()
    {
        if (_touchTrigger.OrNull() is { } trigger)
            trigger.clicked -= onTouched;
        onTouchCallback = null;
        setAnimClips(null);
        base.processOnDestroy();
    }

    private void onTouched()
    {
        onClickCallback();
        onTouchCallback?.Invoke(this);
    }
}
