using System.Globalization;

namespace Lorvane.Game.Screens;

// Standing one model: a few steps, one a frame, from the request to the model in the list.
public sealed partial class UIModelShowManager
{
    private const int StepStart = 0;
    private const int StepLoad = 10;
    private const int StepLoadWait = 11;
    private const int StepInstantiate = 12;
    private const int StepReadyWait = 13;
    private const int StepAction = 14;
    private const int StepShowAnchor = 15;
    private const int StepReleaseLoads = 16;
    private const int StepRegister = 50;
    private const int StepEnd = 99;

    private const string CubeAnimationBundle = "Model/CubeTalun/Animation_abpack";
    private const string BadAnchorWarning = "該当するPosIdが見つかりませんでした posId={0}";

    /// <summary>One step of a work; true once it has finished, with a model or without one. A model loaded before its set is there waits for it.</summary>
    private bool updateShowModeWork(ShowModelWork work)
    {
        work._step = work._step switch
        {
            StepStart => dropOtherModel(work),
            StepLoad => startLoad(work),
            StepLoadWait => work._assetRequestPack?.isDone() != false ? StepInstantiate : StepLoadWait,
            StepInstantiate when _bgController == null => StepInstantiate,
            StepInstantiate => instantiateModel(work),
            StepReadyWait => work._newModelCache?.modelObj.OrNull() is not { } model ? giveUp(work) : isReadyOrAsleep(model, work._hiddenAnchor) ? StepAction : StepReadyWait,
            StepAction => deliverFirstAction(work),
            StepShowAnchor => showAnchor(work),
            StepReleaseLoads => releaseLoads(work),
            StepRegister => register(work),
            _ => work._step,
        };
        return work._step == StepEnd;
    }

    /// <summary>The same model at the anchor stays; another one there goes.</summary>
    private int dropOtherModel(ShowModelWork work)
    {
        var request = work.showRequestData;
        for (var node = _modelObjList.First; node != null;)
        {
            var next = node.Next;
            var shown = node.Value;
            if (shown.modelType == request.modelType && shown.posId == request.posId)
            {
                if (shown.resId == request.resId)
                    return StepEnd;
                removeShown(node);
            }

            node = next;
        }

        return StepLoad;
    }

    private int startLoad(ShowModelWork work)
    {
        var request = work.showRequestData;
        if (_modelObjList.Any(shown => shown.modelType == request.modelType && shown.posId == request.posId && shown.resId == request.resId))
            return StepEnd;

        var paths = ResPathInfo.Instance;
        string[] bundles = request.modelType switch
        {
            eShowModelType.ShootingChara => [paths.getHomeModelChara(request.resId)],
            eShowModelType.TalunCube => [paths.getHomeModelTalunCube(request.resId), CubeAnimationBundle],
            _ => [paths.getHomeModelStrikeShip(request.resId)],
        };
        work._assetRequestPack = new FwAssetRequestPack(bundles.Select(path => new FwResourceLoadData(path)));
        return StepLoadWait;
    }

    /// <summary>A failed load, or an anchor that is not there, ends the work with nothing shown and its loads given back.</summary>
    private int instantiateModel(ShowModelWork work)
    {
        var request = work.showRequestData;
        var pack = work._assetRequestPack!;
        var template = pack.getAssetRequest(0)?.getAsset<SceneObject>(modelName(request));
        if (pack.isError() || template == null)
        {
            FwDebugLog.PrintWarning($"No model {modelName(request)} to show");
            return giveUp(work);
        }

        var anchors = _bgController?.getPosList(request) ?? [];
        if (request.posId >= anchors.Count || anchors[(int)request.posId].OrNull() is not { } anchor)
        {
            FwDebugLog.PrintWarning(string.Format(CultureInfo.InvariantCulture, BadAnchorWarning, request.posId));
            return giveUp(work);
        }

        var model = standModel(template, anchor, request.modelType);
        var clipSource = pack.getAssetRequest(request.modelType == eShowModelType.TalunCube ? 1 : 0);
        if (request.modelType != eShowModelType.StrikeShip)
            model.setAnimationClip(clipSource?.getAllAssets<AnimationClip>() ?? []);
        model.initializeAnimationSync(pack.getAssetRequest(0));
        model.onTouchCallback += internalOnModelTouchCallback;
        model.setInitParam(new UIModelBaseObject.InitParam(request.resId, request.isTouch));
        work._newModelCache = createModelCacheData(model, request);
        work._hiddenAnchor = anchor;
        anchor.SceneObject.SetActive(false);
        return StepReadyWait;
    }

    private int deliverFirstAction(ShowModelWork work)
    {
        var request = work.showRequestData;
        if (request.action is not { } action)
            return StepShowAnchor;

        if (request.isImmediateAction && work._newModelCache?.modelObj.OrNull()?.isScriptReady() == true)
            reciverAction(action, work._newModelCache.modelObj);
        else
            _actionRequestList.AddLast(new ShowModelActionRequest(action, new ShowModelActionRequest.Target(request.modelType, (int)request.posId)));
        return StepShowAnchor;
    }

    /// <summary>
    /// A set still hidden while its screen loads keeps its models asleep until it is shown, so a model there counts as ready; its first
    /// action then waits in the queue, which reaches only models that are out.
    /// </summary>
    private static bool isReadyOrAsleep(UIAnimModelBaseObject model, Transform? anchor) =>
        model.isScriptReady() || anchor?.Parent?.SceneObject.IsActiveInTree != true;

    private int showAnchor(ShowModelWork work)
    {
        var anchors = _bgController?.getPosList(work.showRequestData) ?? [];
        if (work.showRequestData.posId < anchors.Count)
            anchors[(int)work.showRequestData.posId].OrNull()?.SceneObject.SetActive(true);
        work._hiddenAnchor = null;
        return StepReleaseLoads;
    }

    private static int releaseLoads(ShowModelWork work)
    {
        work._assetRequestPack?.destroyRequest();
        work._assetRequestPack = null;
        return StepRegister;
    }

    private int register(ShowModelWork work)
    {
        if (work._newModelCache is { } entry)
            _modelObjList.AddLast(entry);
        return StepEnd;
    }

    private static int giveUp(ShowModelWork work)
    {
        work.cancel();
        return StepEnd;
    }

    private static ModelCacheData createModelCacheData(UIAnimModelBaseObject model, ShowModelRequest request) =>
        new(model, request.modelType, request.resId, request.posId);

    private string modelName(ShowModelRequest request) =>
        _sb.Clear().Append(prefixOf(request.modelType)).Append(request.resId.ToString("D4", CultureInfo.InvariantCulture)).ToString();

    private static string prefixOf(eShowModelType modelType) => modelType switch
    {
        eShowModelType.ShootingChara => "Pf_SC",
        eShowModelType.TalunCube => "Pf_CubeTalun",
        _ => "Pf_SS",
    };

    /// <summary>
    /// A bundle's model carries the plain model script that a battle uses; at home the script of its kind takes that one's place.
    /// </summary>
    private static UIAnimModelBaseObject standModel(SceneObject template, Transform anchor, eShowModelType modelType)
    {
        var copy = template.Clone(anchor, keepWorldPose: false);

        // A filmed set's camera sees only its own layer, which the set gave its nodes when it was first shown; a model that stands
        // later, as when the deck screen pages to another deck, takes that layer too or stays out of the picture.
        if (anchor.SceneObject.Layer == Quest.UIStageViewer.StageLayer)
        {
            foreach (var node in copy.GetComponentsInChildren<Transform>(includeInactive: true))
                node.SceneObject.Layer = Quest.UIStageViewer.StageLayer;
        }

        if (copy.GetComponent<Presentation.FwAnimModelBase>() is { } plain && plain.GetType() == typeof(Presentation.FwAnimModelBase))
            plain.DestroyNow();
        if (modelType == eShowModelType.StrikeShip)
            UIModelStrikeShip.restOn(copy, anchor);

        return modelType switch
        {
            eShowModelType.ShootingChara => copy.GetOrAddComponent<UIModelShootingChara>(),
            eShowModelType.TalunCube => copy.GetOrAddComponent<UIModelTalunCube>(),
            _ => copy.GetOrAddComponent<UIModelStrikeShip>(),
        };
    }

    /// <summary>The work of one request: its step, its loads, and the model it is building.</summary>
    public sealed class ShowModelWork(ShowModelRequest showRequestData)
    {
        public ShowModelRequest showRequestData { get; } = showRequestData;

        public int _step { get; set; } = StepStart;

        public ModelCacheData? _newModelCache { get; set; }

        public FwAssetRequestPack? _assetRequestPack { get; set; }

        /// <summary>The anchor, hidden while its new model wakes.</summary>
        public Transform? _hiddenAnchor { get; set; }

        /// <summary>Gives back the loads and any model not yet in the list, and shows the anchor again.</summary>
        public void cancel()
        {
            _hiddenAnchor.OrNull()?.SceneObject.SetActive(true);
            _hiddenAnchor = null;
            _assetRequestPack?.destroyRequest();
            _assetRequestPack = null;
            if (_step < StepRegister)
                _newModelCache?.modelObj.OrNull()?.SceneObject.Destroy();
            _newModelCache = null;
        }
    }
}
