/*
 * Moves material texture offsets on by a step each update. processAwake finds the renderer and its
 * controller, setupScroll copies the materials and builds one MaterialInfo for each record of the
 * parameter, and processUpdate advances those offsets and writes them through the controller.
 * Infos and records are paired by position, so both arrays must keep the same order. Speeds are
 * read afresh on each update, but the material name and the detail flag shape an info at setup, so
 * a change to either needs setupScroll again.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>Scrolls the texture offsets of one renderer's materials, each on its own copy, as its mesh parameter says.</summary>
public class FwModelUVScroll : FwScriptBase
{
    /// <summary>
    /// The order must match ShaderPropertyType, because one index picks the name, the id, the flag
    /// bit and the detailed speed.
    /// </summary>
    public static readonly string[] SHADER_PROP_NAMES = ["_MainTex", "_OcclusionMap", "_MetallicGlossMap", "_BumpMap", "_EmissionMap"];
    /// <summary>
    /// Static fields are set in the order written, so this must stay below SHADER_PROP_NAMES.
    /// </summary>
    public static readonly int[] SHADER_PROP_IDS = [.. SHADER_PROP_NAMES.Select(MaterialProperty.IdOf)];

    private const float AuthoredFramesPerSecond = 60f;

    private FwModelUVScrollMeshParameter? _uvScrollParam;
    private Renderer? _renderer;
    private FwRendererController? _rendererCtrl;
    private MaterialInfo[] _materialInfos = [];

    public enum ShaderPropertyType
    {
        MainTex,
        OcclusionMap,
        Metallic,
        Normal,
        Emission,
        __Count__,
    }

    public struct MaterialInfo
    {
        public int _materialIndex;
        /// <summary>
        /// One offset for each property when detailed, else a single one that they share.
        /// </summary>
        public Vector2[] _uvOffsetArray;
        /// <summary>
        /// Bit p is set when property p exists and holds a texture: a main texture and a normal map
        /// give 1 + 8 = 9.
        /// </summary>
        public uint _hasPropertyFlags;
    }

    public static string getShaderPropName(ShaderPropertyType propType) => SHADER_PROP_NAMES[(int)propType];

    public static string getShaderPropName(int propIndex) => SHADER_PROP_NAMES[propIndex];

    public static int getShaderPropCount() => SHADER_PROP_NAMES.Length;

    public static Vector2 adjustUVOffset(Vector2 uvSpeed, Vector2 uvOffset, bool isRepeat) => FwUVScroll.adjustUVOffset(uvSpeed, uvOffset, isRepeat);

    public MaterialInfo[] getMaterialInfos() => _materialInfos;

    public void initUVScroll(FwModelUVScrollMeshParameter? uvScrollParam)
    {
        _uvScrollParam = uvScrollParam;
        setupScroll();
    }

    /// <summary>Each run copies the materials again and starts the offsets from zero.</summary>
    public void setupScroll()
    {
        // Before processAwake has run there is no renderer, so an early initUVScroll only keeps
        // the parameter, and processInitialize runs the setup again.
        if (_rendererCtrl == null || _renderer is not { Materials.Count: > 0 } || _uvScrollParam is not { } param || param.getMaterialInfos().Length == 0)
            return;

        _rendererCtrl.cloneAllMaterial();
        // These names were recorded when the controller first initialised, so matching does not
        // depend on what the copies are called.
        var names = _rendererCtrl.getDefaultMaterialNames() ?? [];
        _materialInfos = [.. param.getMaterialInfos().Select(record => materialInfo(record, names))];
    }

    protected override void processAwake()
    {
        base.processAwake();
        _renderer = GetComponent<Renderer>();
        _rendererCtrl = safeAddComponent<FwRendererController>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setupScroll();
        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_uvScrollParam == null)
            return;

        // A frame of 1/30 second counts as 2 authored frames, so a speed of 0.01 moves 0.02 and
        // the pace does not depend on the frame rate.
        var frames = FwGameTime.getDeltaTime() * AuthoredFramesPerSecond;
        var records = _uvScrollParam.getMaterialInfos();
        for (var i = 0; i < _materialInfos.Length && i < records.Length; i++)
        {
            if (_materialInfos[i]._materialIndex < 0)
                continue;

            advance(ref _materialInfos[i], records[i], frames);
            apply(_materialInfos[i], records[i].isDetail());
        }
    }

    private MaterialInfo materialInfo(FwModelUVScrollMaterialParam record, string?[] names)
    {
        var info = new MaterialInfo
        {
            _materialIndex = Array.IndexOf(names, record.getMaterialName()),
            _uvOffsetArray = new Vector2[record.isDetail() ? getShaderPropCount() : 1],
        };
        // The info is kept even without a match, so that later ones still line up with their
        // records.
        if (info._materialIndex < 0)
            return info;

        for (var p = 0; p < getShaderPropCount(); p++)
        {
            if (_rendererCtrl!.getSharedMaterial(info._materialIndex) is { } material && material.HasProperty(SHADER_PROP_IDS[p])
                && material.GetTexture(SHADER_PROP_IDS[p]) != null)
                info._hasPropertyFlags |= 1u << p;
        }

        return info;
    }

    // Each axis wraps by the sign of its own speed.
    private static void advance(ref MaterialInfo info, FwModelUVScrollMaterialParam record, float frames)
    {
        for (var p = 0; p < info._uvOffsetArray.Length; p++)
        {
            var speed = record.isDetail() ? record.getUVScrollTextParam(p).getScrollSpeed() : record.getScrollSpeedAllTex();
            info._uvOffsetArray[p] = adjustUVOffset(speed, info._uvOffsetArray[p] + speed * frames, isRepeat: true);
        }
    }

    private void apply(in MaterialInfo info, bool isDetail)
    {
        if (_rendererCtrl == null || _renderer is not { Materials.Count: > 0 })
            return;

        for (var p = 0; p < getShaderPropCount(); p++)
        {
            if ((info._hasPropertyFlags & (1u << p)) != 0)
                _rendererCtrl.setTextureOffset(info._materialIndex, SHADER_PROP_IDS[p], info._uvOffsetArray[isDetail ? p : 0]);
        }
    }
}
