/*
 * Brings a scene's views and pictures into memory in steps. The addLoad methods collect labels,
 * with null standing for a picture not yet loaded. startLoad makes the views and enters
 * State.Load; stateLoad waits until they are ready, then startSpriteLoad requests the assets;
 * stateSpriteLoad waits for those, stores them and hands them to the views. Each of these waits
 * first checks _isTalkEventEnd and closes the display if it is set. initCharaLabelList reads the
 * stored pictures, so it belongs after the load.
 */
using System.Globalization;

namespace Lorvane.Game.Talk;

// Collecting, making the views, loading the batch and handing it out.
public sealed partial class TalkEventUIController
{
    /// <summary>
    /// Views that exist once each. Character windows are left out because their number varies. A
    /// type added here also needs a case in ensureView, which otherwise makes nothing for it.
    /// </summary>
    private static readonly ResourceType[] SingleViews =
    [
        ResourceType.Window, ResourceType.BackGround, ResourceType.Black, ResourceType.Narration, ResourceType.Log,
        ResourceType.TitleCall, ResourceType.TitleCallCurtain, ResourceType.Eff,
    ];

    /// <summary>A face the tables do not know is loaded as the normal one.</summary>
    public void addLoadCharaSprite(string charaLabel, string faceLabel)
    {
        var face = TalkEventDataAccessor.getTalkEventCharacterFaceId(faceLabel) != TalkEventDataAccessor.InvalidId ? faceLabel : TalkEventCharacterWindowUI.NormalFace;
        // The key is character, comma, face, as in "hero,smile". Readers split it at the first
        // comma, so a character label must not contain one. TryAdd leaves a picture already stored
        // under the key in place.
        _charaSpriteDict.TryAdd(charaLabel + "," + face, null);
    }

    public void addLoadCharaSmallSprite(string charaLabel)
    {
        // Unknown characters are dropped here because startSpriteLoad looks up a table row for
        // every key.
        if (TalkEventDataAccessor.getTalkEventCharacterId(charaLabel) != TalkEventDataAccessor.InvalidId)
            _charaSmallSpriteDict.TryAdd(charaLabel, null);
    }

    public void addLoadBGSprite(string bgLabel) => _bgSpriteDict.TryAdd(bgLabel, null);

    public void addLoadItemSprite(string itemLabel) => _itemSpriteDict.TryAdd(itemLabel, null);

    /// <summary>An effect the tables do not know is left out here; its command ends at once when it plays.</summary>
    public void addLoadPtc(string ptcLabel)
    {
        var id = TalkEventDataAccessor.getTalkEventPtcId(ptcLabel);
        // Comparing with true covers both missing tables and an unknown id; past this line effect
        // is set.
        if (TalkEventDataAccessor.getTalkEventSystem()?.DataRecordTalkeventEffectTypeTable.TryFindByid(id, out var effect) != true)
            return;
        var label = effect!.resource_label;
        // Checked against the waiting and the loaded list, so an effect is requested once even if
        // several commands or scenes use it.
        if (!_loadPtcAssetList.Contains(label) && !_loadedPtcAssetList.Contains(label))
            _loadPtcAssetList.Add(label);
    }

    /// <summary>Makes the views that are missing and starts loading; a scene ended meanwhile stops it.</summary>
    public void startLoad()
    {
        if (_isTalkEventEnd)
        {
            startOut();
            return;
        }

        // Windows from an earlier scene are kept and only the shortfall is made: with 3 present
        // and 5 needed, two are added. A null from createView ends the loop, which would otherwise
        // never reach its count.
        while (_characterUIs.Count < getupLoadCount(ResourceType.Character) &&
               createView<TalkEventCharacterWindowUI>(ResourceType.Character) is { } window)
            _characterUIs.Add(window);

        foreach (var type in SingleViews)
            ensureView(type);
        _stateCtrl.changeState(State.Load);
    }

    /// <summary>Gives each character and item of the scene, in order of first appearance, a window with its pictures.</summary>
    public void initCharaLabelList(List<TalkEventCommandString> command)
    {
        var labels = windowLabels(command);

        // A window left showing by the last scene would stand in this one with someone else's face.
        foreach (var window in _characterUIs)
        {
            window.initializeScript(TalkEventCharacterWindowUI.UnassignedLabel, null);
            window.putAway();
        }

        // Moves on only when a window is given out. For labels A, B, C where B has no pictures, A
        // gets window 0 and C gets window 1.
        var next = 0;
        foreach (var label in labels)
        {
            var faces = new Dictionary<string, Sprite?>();
            foreach (var (key, sprite) in _charaSpriteDict)
            {
                // For label "hero", the key "hero,smile" yields the face "smile".
                var comma = key.IndexOf(',');
                if (key[..comma] == label)
                    faces[key[(comma + 1)..]] = sprite;
            }

            // An item has a single picture, stored under its own label in place of a face name.
            if (_itemSpriteDict.TryGetValue(label, out var item))
                faces[label] = item;

            // Faces are counted by key, so one whose picture is still null counts too. Labels
            // beyond the number of windows get none.
            if (faces.Count == 0 || next >= _characterUIs.Count)
                continue;
            _characterUIs[next++].initializeScript(label, faces);
        }
    }

    /// <summary>
    /// The characters and items that a scene gives a window, in order of first appearance: those that one of its rows brings in.
    /// Any other is asked of no window, and a command that waits for its answer waits for good.
    /// </summary>
    public static List<string> windowLabels(IEnumerable<TalkEventCommandString> rows) =>
        [.. rows.Where(row => row.getData(0) is "CharaIn" or "CharaMoveIn" or "ItemIn").Select(row => row.getData(1) ?? "").Distinct()];

    /// <summary>
    /// Makes a view only if there is none alive, so one destroyed since the last scene is made
    /// again and a living one is reused.
    /// </summary>
    private void ensureView(ResourceType type)
    {
        switch (type)
        {
            case ResourceType.Window when !_windowUI.IsAlive():
                _windowUI = createView<TalkEventWindowUI>(type);
                break;
            case ResourceType.BackGround when !_bgUI.IsAlive():
                _bgUI = createView<TalkEventBGUI>(type);
                break;
            case ResourceType.Black when !_blackUI.IsAlive():
                _blackUI = createView<TalkEventBlackUI>(type);
                break;
            case ResourceType.Narration when !_narrationUI.IsAlive():
                _narrationUI = createView<TalkEventNarrationUI>(type);
                break;
            case ResourceType.Log when !_logUI.IsAlive():
                _logUI = createView<TalkEventLogUI>(type);
                break;
            case ResourceType.TitleCall when !_titleCallUI.IsAlive():
                _titleCallUI = createView<TalkEventTitleCallUI>(type);
                break;
            case ResourceType.TitleCallCurtain when !_titleCallCurtainUI.IsAlive():
                _titleCallCurtainUI = createView<TalkEventTitleCallCurtainUI>(type);
                break;
            case ResourceType.Eff when !_effUI.IsAlive():
                _effUI = createView<TalkEventEffUI>(type);
                break;
        }
    }

    private T? createView<T>(ResourceType type)
        where T : Component
    {
        var view = FwUIManager.Instance?.instantiate<T>(_prefabs[(int)type], _posObjects[(int)type]);
        if (view == null)
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, $"The talk display has no {type} view to make.");
        return view;
    }

    private IEnumerable<FwScriptBase?> views() =>
        [.. _characterUIs, _windowUI, _bgUI, _blackUI, _narrationUI, _logUI, _titleCallUI, _titleCallCurtainUI, _effUI];

    private void stateLoad()
    {
        if (_isTalkEventEnd)
        {
            startOut();
            return;
        }

        // A view that could not be made is passed over here; waiting for it would hold the load
        // for good.
        if (views().Any(view => view.IsAlive() && !view.isScriptReady()))
            return;
        startSpriteLoad();
    }

    private void startSpriteLoad()
    {
        _loadAssetDict.Clear();
        var entries = new List<FwResourceLoadData>();
        var system = TalkEventDataAccessor.getTalkEventSystem() ?? throw new InvalidOperationException("The story tables are not loaded.");

        void add(string path, string key)
        {
            // Taken before the entry is added, so the count equals the index the entry is about to
            // get. storeSprites uses that index to find the key of a loaded asset.
            _loadAssetDict[entries.Count] = key;
            entries.Add(new FwResourceLoadData(path));
        }

        // The four groups go into one request and share one running index. With 2 faces and 1
        // small picture, the first background gets index 3.
        foreach (var key in _charaSpriteDict.Keys)
        {
            var comma = key.IndexOf(',');
            var chara = system.DataRecordTalkeventCharacterTypeTable.FindByid(TalkEventDataAccessor.getTalkEventCharacterId(key[..comma]));
            add(format(SPRITE_PATH[(int)SpriteType.Chara], chara.resource_label, key[(comma + 1)..]), key);
        }

        foreach (var key in _charaSmallSpriteDict.Keys)
            add(format(SPRITE_PATH[(int)SpriteType.Chara_S], system.DataRecordTalkeventCharacterTypeTable.FindByid(TalkEventDataAccessor.getTalkEventCharacterId(key)).resource_label), key);
        foreach (var key in _bgSpriteDict.Keys)
            add(format(SPRITE_PATH[(int)SpriteType.BG], system.DataRecordTalkeventBackgroundTypeTable.FindByid(TalkEventDataAccessor.getTalkEventBGId(key)).resource_label), key);
        foreach (var key in _itemSpriteDict.Keys)
            add(format(SPRITE_PATH[(int)SpriteType.Item], system.DataRecordTalkeventItemTypeTable.FindByid(TalkEventDataAccessor.getTalkEventItemId(key)).resource_label), key);

        // The former request is released before its reference is replaced. With no effects to load
        // the pack is null, which stateSpriteLoad treats as done.
        _ptcAssetRequestPack?.destroyRequest();
        _ptcAssetRequestPack = _loadPtcAssetList.Count > 0
            ? new FwAssetRequestPack(_loadPtcAssetList.Select(label => new FwResourceLoadData(format(PTC_PATH, label))))
            : null;
        _assetRequestPack?.destroyRequest();
        _assetRequestPack = new FwAssetRequestPack(entries);
        _stateCtrl.changeState(State.SpriteLoad);
    }

    private void stateSpriteLoad()
    {
        if (_isTalkEventEnd)
        {
            startOut();
            return;
        }

        if (_assetRequestPack is { } sprites && !sprites.isDone() || _ptcAssetRequestPack is { } effects && !effects.isDone())
            return;

        // Storing comes before handing out, so the views receive filled dictionaries.
        storeSprites();
        storeParticles();
        FwMessage2Base.create<TalkEventUICtrlMessage.BattleWindowSprite>().send(_charaSmallSpriteDict);
        _bgUI?.setSpriteDict(_bgSpriteDict);
        _titleCallUI?.setSpriteDict(_bgSpriteDict);
        _ptcUI.OrNull()?.setupPtc(_uiPtcDict);
        _stateCtrl.changeState(State.Stay);
    }

    private void storeSprites()
    {
        // Indexed by SpriteType, so the order of the maps must follow that enum.
        var maps = new[] { _charaSpriteDict, _charaSmallSpriteDict, _bgSpriteDict, _itemSpriteDict };
        // Stays within both the keys and the finished requests. An asset without a sprite is
        // passed over and its key keeps the value it had.
        var done = Math.Min(_loadAssetDict.Count, _assetRequestPack?.getDoneRequestCount() ?? 0);
        for (var k = 0; k < done; k++)
        {
            if (_assetRequestPack?.getMainAsset<SpriteLoadAsset>(k)?.sprite is not { } sprite)
                continue;
            for (var type = 0; type < (int)SpriteType.__Count__; type++)
            {
                // The sprite's name decides which map it goes into. The first keyword found wins,
                // so if a name holds two, the lower SpriteType takes it; a name with none is
                // stored nowhere.
                if (sprite.Name.Contains(SPRITE_KEYWARD[type], StringComparison.Ordinal))
                {
                    maps[type][_loadAssetDict[k]] = sprite;
                    break;
                }
            }
        }
    }

    private void storeParticles()
    {
        if (_ptcAssetRequestPack is not { } pack)
            return;
        // The pack was built from this list in this order, so entries must not be removed or moved
        // between the request and this loop.
        for (var i = 0; i < _loadPtcAssetList.Count; i++)
        {
            var label = _loadPtcAssetList[i];
            if (_uiPtcDict.ContainsKey(label))
                continue;
            // An asset that failed is stored as null; TalkEventParticleUI answers such a label at
            // once instead of playing it.
            _uiPtcDict[label] = pack.getMainAsset<SceneObject>(i);
            _loadedPtcAssetList.Add(label);
        }

        // Emptied so that the next load requests only effects added after this one.
        _loadPtcAssetList.Clear();
    }

    private static string format(string pattern, params object[] args) => string.Format(CultureInfo.InvariantCulture, pattern, args);
}
