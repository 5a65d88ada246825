using Lorvane.Game.Screens.Gacha;
using DropdownType = Lorvane.Game.DevTools.TimeLineViewerUI.DropdownType;

namespace Lorvane.Game.DevTools;

// What a presentation loads from the lists' picks, and its start.
public sealed partial class TimeLineViewerSceneController
{
    /// <summary>The models that a presentation loads: the balls of a pilots' draw, and the ship that a ship's draw binds. A ship's draw has no doors of its own.</summary>
    public enum ResouceType { Character, StrikeShip, __Count__ }

    public static readonly string[] RESOUCE_DATA_NAME = ["model/background/gacha_colony_abpack", "model/strikeShip/ss00{0:D2}_abpack"];
    public static readonly string[] RESOUCE_MAIN_DATA_NAME = ["Pf_Gacha_Ball_S{0:D2}", "Pf_SS00{0:D2}"];

    /// <summary>Where each block's variants lie: the block's folder, then the variant's, which also names its timeline.</summary>
    public const string TIME_LINE_CHARA_DATA_FORMAT = "timeline/gacha/chara/{1}/{0}/tl_gacha_{0}";
    public const string TIME_LINE_SS_DATA_FORMAT = "timeline/gacha/strikeship/{1}/{0}/tl_gacha_{0}";
    public static readonly string[] TIME_LINE_BLOCK_FOLDER = ["timelinea", "timelineb", "timelinec", "timelined", "timelinee", "timelinef"];
    public static readonly string[] TIME_LINE_CHARA_DATA_NAME = blockPaths(TIME_LINE_CHARA_DATA_FORMAT, TimeLinePlayerBase.BlockType.__CharacterCount__);
    public static readonly string[] TIME_LINE_SS_DATA_NAME = blockPaths(TIME_LINE_SS_DATA_FORMAT, TimeLinePlayerBase.BlockType.__StrikeShipCount__);

    public const string POST_PROCESS_CHARA = "postprocess/pste_gacha_charcspace0";
    public const string POST_PROCESS_STRIKESHIP = "postprocess/pste_gacha_ship";

    /// <summary>The ship that a ship's rarity board shows: a fixed id with the rarity in its low bits.</summary>
    private const uint ShownShipId = 0x1000000;

    // A ship's chain plays D, E and F once a draw, and loops back to D for the next.
    private const int StrikeShipLoopPoint = (int)TimeLinePlayerBase.BlockType.TimeLineD;
    private const int StrikeShipEndPoint = (int)TimeLinePlayerBase.BlockType.TimeLineF;
    private const int TenDraws = 10;

    private readonly List<SceneObject> _models = [];
    private readonly List<TimelineAsset?> _playableAssets = [];
    private int[] _blockRequests = [];
    private int _endPointIndex;
    private int _loopPointIndex;
    private uint _raritySSId;

    public IReadOnlyList<TimelineAsset?> playableAssets => _playableAssets;

    /// <summary>Each block's load of the variant picked in its list. A block whose list is empty loads nothing and plays nothing.</summary>
    public void setupLoadData()
    {
        if (isStrikeShip(_viewType))
        {
            var rarity = _viewerUI?.getRaritySS(_viewerUI.getValueDropDown(DropdownType.TimeLineD)) ?? -1;
            _raritySSId = (uint)Math.Max(0, rarity);
            _modelRequestPack = new FwAssetRequestPack(new FwResourceLoadData(string.Format(RESOUCE_DATA_NAME[(int)ResouceType.StrikeShip], _raritySSId)));
            _assetRequestPack = new FwAssetRequestPack(timelineLoads(TIME_LINE_SS_DATA_NAME, _ssFolderNameSto));
            return;
        }

        _modelRequestPack = new FwAssetRequestPack(new FwResourceLoadData(RESOUCE_DATA_NAME[(int)ResouceType.Character]));
        _assetRequestPack = new FwAssetRequestPack(timelineLoads(TIME_LINE_CHARA_DATA_NAME, _charaFolderNameSto));
    }

    /// <summary>What the timelines' object tracks take from the viewer: the pilot and the ship at those places of the models, or nothing.</summary>
    public Dictionary<GameObjectTrackClip.bindType, SceneObject> setupBindModel(int character, int strikeship)
    {
        Dictionary<GameObjectTrackClip.bindType, SceneObject> bound = [];
        if (character >= 0 && character < _models.Count)
            bound[GameObjectTrackClip.bindType.Character] = _models[character];
        if (strikeship >= 0 && strikeship < _models.Count)
            bound[GameObjectTrackClip.bindType.StrikeShip] = _models[strikeship];
        return bound;
    }

    // Each block's place among the loads, or none.
    private List<FwResourceLoadData> timelineLoads(string[] paths, ModelViewerFolderDataSto? lists)
    {
        List<FwResourceLoadData> loads = [];
        _blockRequests = new int[paths.Length];
        for (int block = 0; block < paths.Length; block++)
        {
            _blockRequests[block] = -1;
            if (lists?.getFolderDataName(block, _viewerUI?.getValueDropDown(DropdownType.TimeLineA + block) ?? -1) is not { } variant)
                continue;
            _blockRequests[block] = loads.Count;
            loads.Add(new FwResourceLoadData(string.Format(paths[block], variant)));
        }

        return loads;
    }

    private void stateLoad()
    {
        if (_modelRequestPack?.isDone() == false || _assetRequestPack?.isDone() == false)
            return;

        // A tap left from an earlier presentation, of any mode, must not skip this one's block A.
        _isTapNext = false;
        _playableAssets.Clear();
        _loopIndex.setIndexCount(isTenDraw(_viewType) ? TenDraws : 1);
        _loopIndex.jumpTo(0);
        var mode = playMode;
        for (int block = 0; block < blockCount(_viewType); block++)
            _playableAssets.Add(block < _blockRequests.Length ? _assetRequestPack?.getAssetRequest(_blockRequests[block])?.getAllAssets<TimelineAsset>()?.FirstOrDefault() : null);
        _playIndex.setIndexCount(_playableAssets.Count);
        _playIndex.jumpTo(0);

        if (isStrikeShip(_viewType))
            startStrikeShip(mode);
        else
            startCharacter(mode);

        if (mode != PlayMode.Loop)
            _playIndex.next();
        _viewerUI?.setText(TimeLineViewerUI.TextType.BlockType, ((DropdownType)_playIndex.getIndex()).ToString());
        FwUIManager.Instance?.startFadeOut(FADE_FRAME);
        _stateCtrl.changeState(mode switch { PlayMode.Loop => State.LoopPlay, PlayMode.Input => State.InputPlay, _ => State.AutoPlay });
    }

    private void startCharacter(PlayMode mode)
    {
        _endPointIndex = 0;
        startPlayer(_charaPlayableDirector.OrNull(), mode);
        _charaPlayableDirector.OrNull()?.play(_playableAssets.FirstOrDefault(), setupBindModel(-1, -1));
        addPostProcess(POST_PROCESS_CHARA);
    }

    private void startStrikeShip(PlayMode mode)
    {
        _models.Clear();
        if (_modelRequestPack?.getAsset<SceneObject>(0, string.Format(RESOUCE_MAIN_DATA_NAME[(int)ResouceType.StrikeShip], _raritySSId)) is { } ship)
            _models.Add(ship);
        _loopPointIndex = StrikeShipLoopPoint;
        _endPointIndex = _viewType == ViewType.StrikeShip_1Loop && mode != PlayMode.Loop ? StrikeShipEndPoint : 0;
        startPlayer(_ssPlayableDirector.OrNull(), mode);
        _ssPlayableDirector.OrNull()?.play(_playableAssets.FirstOrDefault(), setupBindModel(-1, 0));
        addPostProcess(POST_PROCESS_STRIKESHIP);
    }

    // Input and loop hold each block on its last frame until the next is asked for; auto lets each end by itself.
    private void startPlayer(TimeLineGachaPlayerBase? player, PlayMode mode)
    {
        _playerObject.OrNull()?.SceneObject.SetActive(true);
        player?.wrapMode(mode == PlayMode.Auto ? DirectorWrapMode.None : DirectorWrapMode.Hold);
    }

    private void addPostProcess(string profile)
    {
        _postProcessList.Add(FwPostProcessVolume.create(profile, (int)FwLayer.Layer.FwFront, FwCameraManager.CameraType.Front));
        _postProcessList.Add(FwPostProcessVolume.create(profile, (int)FwLayer.Layer.FwMainUI, FwCameraManager.CameraType.UI));
    }

    private PlayMode playMode =>
        _viewerUI?.getValueDropDown(DropdownType.PlayMode) is var value && value >= 0 && value < (int)PlayMode.__Count__ ? (PlayMode)value : PlayMode.Auto;

    private static string[] blockPaths(string format, TimeLinePlayerBase.BlockType count) =>
        [.. TIME_LINE_BLOCK_FOLDER.Take((int)count).Select(folder => format.Replace("{1}", folder, StringComparison.Ordinal))];
}
