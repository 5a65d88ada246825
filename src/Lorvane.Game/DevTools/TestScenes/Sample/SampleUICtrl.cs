/*
 * Builds three UI parts from stored prefabs and moves them through one shared cycle. Loading
 * creates the parts and waits until they are ready; startIn and startOut then pass the order on to
 * each part. The In and Out states poll the parts every update, so this controller reaches Stay or
 * End only after its parts have. A missing part is skipped and never blocks a step.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The sample UI: makes its picture, text and date parts under their anchors, and brings them in and out together.</summary>
public sealed class SampleUICtrl() : StatefulUIBase<SampleUICtrl.State>(State.End)
{
    private SampleImageUI? _imageUI;
    private SampleTextUI? _textUI;
    private SampleRichTextUI? _richTextUI;

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Count__ = 4,
        __Default__ = End,
    }

    public enum PrefabType
    {
        Image = 0,
        Text = 1,
        RichText = 2,
        __Count__ = 3,
    }

    public enum PosObjType
    {
        Image = 0,
        Text = 1,
        RichText = 2,
        __Count__ = 3,
    }

    [Stored] public List<SceneObject?> _prefabs { get; set; } = [];

    [Stored] public List<Transform?> _posObjects { get; set; } = [];

    public SampleImageUI? imageUI => _imageUI;

    public SampleRichTextUI? richTextUI => _richTextUI;

    /// <summary>
    /// Built anew on each read, so it follows the current fields; entries are null until
    /// processLoad fills them, and stay null if creation gives nothing.
    /// </summary>
    private IEnumerable<SampleUIPartBase?> parts => [_imageUI, _textUI, _richTextUI];

    /// <summary>
    /// The enum values are list indexes, so both stored lists must keep the enum order: RichText
    /// takes entry 2 of each. A list that is too short passes null instead of throwing.
    /// </summary>
    public T? instantiate<T>(PrefabType prefabType, PosObjType posObjType) where T : Component =>
        FwUIManager.Instance.OrNull()?.instantiate<T>(_prefabs.ElementAtOrDefault((int)prefabType), _posObjects.ElementAtOrDefault((int)posObjType), -1);

    public void startIn()
    {
        setGameObjectActive(true);
        foreach (var part in parts)
            part?.startIn();
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        foreach (var part in parts)
            part?.startOut();
        _stateCtrl.changeState(State.Out);
    }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            // A null part counts as staying, since null != false is true.
            if (parts.All(part => part?.isStay() != false))
                _stateCtrl.changeState(State.Stay);
        });
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Out, () =>
        {
            if (!parts.All(part => part?.isEnd() != false))
                return;
            // Hiding waits until here so that the parts can finish first; startIn makes the object
            // active again.
            _stateCtrl.enterHidden(this, State.End);
        });
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _imageUI = instantiate<SampleImageUI>(PrefabType.Image, PosObjType.Image);
        _textUI = instantiate<SampleTextUI>(PrefabType.Text, PosObjType.Text);
        _richTextUI = instantiate<SampleRichTextUI>(PrefabType.RichText, PosObjType.RichText);
    }

    protected override bool processLoadWait() => base.processLoadWait() && parts.All(part => part?.isScriptReady() != false);
}
