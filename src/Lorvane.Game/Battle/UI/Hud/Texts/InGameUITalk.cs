/*
 * Plays talk lines one after another. addTalk either starts an entry at once or stores the request
 * in _logQueue, and updateManager moves on when the running entry's game object has gone inactive.
 * The manager and its entries share this class and are told apart by _isManager, which
 * processUpdate uses to pick the half to run. setupManager must run on the manager first, as
 * nothing else sets that flag.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A line of talk with a speaker's face and name. One instance is the manager: it clones itself for the lines, shows one at a
/// time, and keeps the others waiting.
/// </summary>
public sealed class InGameUITalk : FwAnimUIBase
{
    public const int MaxLog = 1;

    /// <summary>A talk of this kind has no face: it only takes up time.</summary>
    public const ResourceType NoIcon = ResourceType.__Count__;

    private readonly Queue<InGameUITalk> _logs = new();
    private readonly Stack<InGameUITalk> _cache = new();
    private readonly Queue<(ResourceType Type, uint Id, string Name, string Text, float Time)> _logQueue = new();
    private bool _isManager;
    private ResourceType _type = NoIcon;
    private uint _id = 0xFFFFFFFF;
    private bool _loading;
    private readonly HudTimedShow _shown;
    private bool _visible;

    public InGameUITalk() => _shown = new(this, (int)AnimId.In, (int)AnimId.Out);

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public FwTextUIBase? _messageText { get; set; }

    public void setupManager()
    {
        _isManager = true;
        _logs.Clear();
        _cache.Clear();
        _logQueue.Clear();
        setGameObjectActive(false);
    }

    public void addTalk(ResourceType type, uint id, string name, string text, float time)
    {
        if (_logs.Count >= MaxLog)
        {
            _logQueue.Enqueue((type, id, name, text, time));
            return;
        }

        // A finished entry is reused before another clone is made, so with MaxLog at 1 one clone
        // serves the whole queue until setupManager clears the cache.
        var entry = _cache.Count > 0 ? _cache.Pop() : SceneObject.Clone(getParent()).GetComponent<InGameUITalk>()!;
        _logs.Enqueue(entry);
        entry.setup(type, id, name, text, time);
        entry.Transform.MoveToLast();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    public void addWait(float time) => addTalk(NoIcon, 0, "", "", time);

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isManager)
            updateManager();
        else
            updateEntry();
    }

    private void setup(ResourceType type, uint id, string name, string text, float time)
    {
        // Entries are cloned from the manager, so the flag is cleared to send their updates to
        // updateEntry.
        _isManager = false;
        loadIcon(type, id);
        _nameText.OrNull()?.setText(name);
        _messageText.OrNull()?.setText(text);
        // Empty text, as addWait passes, still runs the timer but with alpha 0 and no clips, so it
        // holds back the lines behind it.
        _visible = text.Length > 0;
        _shown.show(time, playClips: _visible);
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = _visible ? 1f : 0f;
    }

    private void loadIcon(ResourceType type, uint id)
    {
        // The same icon keeps its sprite. Without battle resources the pair stays unrecorded, so a
        // later line with that icon tries again.
        if (type == NoIcon || (type == _type && id == _id) || InGameUIResources.InBattle is not { } resources)
            return;

        (_type, _id) = (type, id);
        if (resources.isLoadEnd(type, id))
        {
            setSprite(resources);
            return;
        }

        // The old face is cleared while the new one loads, or the line would show the previous
        // speaker.
        if (_iconImage.OrNull() is { } image)
        {
            image.Sprite = null;
            image.Enabled = false;
        }

        resources.loadResource(type, id);
        _loading = true;
    }

    private void setSprite(IInGameUIResources resources)
    {
        if (_iconImage.OrNull() is not { } image)
            return;

        image.Sprite = resources.getTexture2DSprite(_type, _id);
        image.Enabled = true;
    }

    private void updateEntry()
    {
        if (_loading && InGameUIResources.InBattle is { } resources && resources.isLoadEnd(_type, _id))
        {
            _loading = false;
            setSprite(resources);
        }

        if (_shown.step())
            _shown.hide();
    }

    private void updateManager()
    {
        // The finished entry must leave _logs before the next request is taken, or addTalk would
        // find the line full and queue the request again at the back. With A showing and B
        // waiting, the update that finds A inactive caches its entry and starts B on it.
        if (_logs.TryPeek(out var oldest) && !oldest.isGameObjectActive())
            _cache.Push(_logs.Dequeue());

        if (_logs.Count == 0 && _logQueue.TryDequeue(out var next))
            addTalk(next.Type, next.Id, next.Name, next.Text, next.Time);

        // Updates stop when nothing is left to show; addTalk turns them on again.
        if (_logs.Count == 0)
            setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }
}
