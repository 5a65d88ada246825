/*
 * Gives a model its visibility while loading, its renderers, its bones and its attachments.
 * Renderer calls are forwarded to the FwModelParameter taken or added on awake, and do nothing
 * before that. getBone builds its dictionary on the first request and answers from it afterwards.
 * attach and detach fill and free slots, and updateSlot copies the bone's placement to the
 * attached object, once on attaching and then in every LastUpdate.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// The base of every model's script: hidden while its scene loads, shown once it starts, with its renderers at hand, its bones
/// found by name and objects kept glued to bones.
/// </summary>
public partial class FwModelBase : FwScriptBase
{
    private FwModelParameter? _modelParameter;
    /// <summary>
    /// Null until the first attach. Detaching empties a slot but keeps it in the list.
    /// </summary>
    private List<AttachProcess>? _attachProcessList;
    private Dictionary<string, Transform>? _boneDict;

    /// <summary>What an attached object takes from its bone besides the position.</summary>
    public class AttachSettings(bool isRotationEnabled = true, bool isScaleEnabled = false)
    {
        /// <summary>
        /// Shared by the slots attached without settings of their own, so a setter called on it
        /// changes them all.
        /// </summary>
        public static readonly AttachSettings DEFAULT_SETTINGS = new();

        private bool _isRotationEnabled = isRotationEnabled;
        private bool _isScaleEnabled = isScaleEnabled;

        public void setEnabledRotation(bool isEnabled) => _isRotationEnabled = isEnabled;

        public void setEnabledScale(bool isEnabled) => _isScaleEnabled = isEnabled;

        public bool isRotationEnabled() => _isRotationEnabled;

        public bool isScaleEnabled() => _isScaleEnabled;
    }

    /// <summary>One attachment slot; a free slot holds no object and waits to be reused.</summary>
    public class AttachProcess(Transform? attachObject, Transform? attachTargetBone, AttachSettings? settings = null)
    {
        public Transform? _attachObject = attachObject;
        public Transform? _attachTargetBone = attachTargetBone;
        /// <summary>
        /// Holds the caller's own object, so a setter called on it later takes effect at the next
        /// update of the slot.
        /// </summary>
        public AttachSettings _settings = settings ?? AttachSettings.DEFAULT_SETTINGS;
    }

    public FwRendererController? getRendererController(string objName) => _modelParameter?.getRendererController(objName);

    public FwRendererController? getRendererController(int index) => _modelParameter?.getRendererController(index);

    public List<FwRendererController>? getAllRendererController() => _modelParameter?.getAllRendererController();

    public void setSortingLayer(string sortingLayerName) => _modelParameter?.setSortingLayer(sortingLayerName);

    public void setSortingOrder(int order) => _modelParameter?.setSortingOrder(order);

    public virtual void setDrawFlag(bool isDraw) => _modelParameter?.setDrawFlag(isDraw);

    public void resetShader() => getAllRendererController()?.ForEach(controller => controller.resetShader());

    public void changeModelTree(FwModelManager.ModelLayerType modelLayerType)
    {
        // Without a manager the model stays where it is; -1 leaves its place among its siblings
        // unset.
        if (FwModelManager.checkInstance())
            FwModelManager.Instance.changeTree(this, modelLayerType, -1);
    }

    /// <summary>Bones are the transforms of the model that are active the first time one is asked for, less those that draw.</summary>
    public Transform? getBone(string boneName)
    {
        // The first request fixes the dictionary, so it must come while the model is active: an
        // inactive root gives an empty one, and bones added or activated later are not found.
        if (_boneDict == null)
        {
            _boneDict = [];
            collectBones(Transform);
        }

        return _boneDict.GetValueOrDefault(boneName).OrNull();
    }

    public bool attach(string? boneName, Transform? attachObject, AttachSettings? settings = null)
    {
        if (boneName == null || attachObject == null || getBone(boneName) is not { } bone)
            return false;

        if (_attachProcessList == null)
        {
            _attachProcessList = [];
            // Switched on with the first attachment, so a model that holds nothing has no need of
            // LastUpdate.
            setUpdateFlag(UpdateType.LastUpdate, true);
        }

        // The same object on the same bone is refused, and the settings passed with the repeat are
        // not applied.
        if (_attachProcessList.Exists(slot => slot._attachObject == attachObject && slot._attachTargetBone == bone))
            return false;

        // With A and B attached and A detached, C takes the first slot and the list stays at two.
        var slot = _attachProcessList.Find(free => free._attachObject == null);
        if (slot == null)
            _attachProcessList.Add(slot = new AttachProcess(null, null));

        (slot._attachObject, slot._attachTargetBone, slot._settings) = (attachObject, bone, settings ?? AttachSettings.DEFAULT_SETTINGS);
        // Placed at once, so that the object is not seen at its old place until the next
        // LastUpdate.
        updateSlot(slot);
        return true;
    }

    public void detach(string? boneName, Transform? attachedObject)
    {
        if (boneName == null || attachedObject == null || getBone(boneName) is not { } bone || _attachProcessList == null)
            return;

        // The object is only let go: it keeps the placement it last had.
        if (_attachProcessList.Find(slot => slot._attachObject == attachedObject && slot._attachTargetBone == bone) is { } held)
            (held._attachObject, held._attachTargetBone) = (null, null);
    }

    public void updateAttachProcess() => _attachProcessList?.ForEach(updateSlot);

    public void forceUpdateAttach() => updateAttachProcess();

    public bool existEnableAttach() => _attachProcessList?.Exists(slot => slot._attachObject != null) ?? false;

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(ScriptKind.Model);
        _modelParameter = safeAddComponent<FwModelParameter>();
        _modelParameter?.safeInitializeComponents();
    }

    protected override void processLoad()
    {
        base.processLoad();
        // Hidden here and shown again in processInitialize, so a half-loaded model is not seen.
        setGameObjectActive(false);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(true);
    }

    protected override void processLastUpdate()
    {
        base.processLastUpdate();
        updateAttachProcess();
    }

    // Position always; then rotation when enabled, and scale too when enabled, since a glued weapon may need both.
    private static void updateSlot(AttachProcess slot)
    {
        // Free slots are skipped, and an object whose bone is gone stays where it was last put.
        if (slot._attachObject is not { } attached || !slot._attachTargetBone.IsAlive())
            return;

        var bone = slot._attachTargetBone;
        attached.Position = bone.Position;
        if (slot._settings.isRotationEnabled())
            attached.Rotation = bone.Rotation;

        if (slot._settings.isScaleEnabled())
            attached.LocalScale = bone.WorldScale;
    }

    private void collectBones(Transform node)
    {
        // An inactive node cuts off its whole subtree, active children included.
        if (!node.SceneObject.IsActive)
            return;

        // A node that draws is left out, yet its children are still searched. Where names repeat,
        // the first met wins, parents before children and siblings in order.
        if (node.SceneObject.GetComponent<Renderer>() == null)
            _boneDict!.TryAdd(node.Name, node);

        foreach (var child in node.Children)
            collectBones(child);
    }
}
