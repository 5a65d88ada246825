/*
 * Holds the authored data for texture scrolling in levels: model, renderer and material, with a
 * speed for each texture property at the bottom. FwModelUVScrollController reads the model level
 * and hands each mesh parameter to a FwModelUVScroll, which reads the material records on each
 * update. The getters return the stored arrays and records themselves, so a speed changed here
 * shows on the next update of a running scroller.
 */
namespace Lorvane.Game.Presentation;

/// <summary>How a whole model's textures flow: one record for each renderer, by its object's name.</summary>
public class FwModelUVScrollParameter : Asset
{
    [Stored] private MeshParam[] _meshParams = [];

    public class MeshParam
    {
        [Stored] private string _meshName = "";
        [Stored] private FwModelUVScrollMeshParameter? _uvScrollParam;

        public MeshParam()
        {
        }

        public MeshParam(string meshName, FwModelUVScrollMeshParameter? uvScrollParam) => (_meshName, _uvScrollParam) = (meshName, uvScrollParam);

        public string getMeshName() => _meshName;

        /// <summary>
        /// Null leaves the renderer without a flow: its scroller then moves nothing on update.
        /// </summary>
        public FwModelUVScrollMeshParameter? getUVScrollParameter() => _uvScrollParam;
    }

    public MeshParam[] getMeshParams() => _meshParams;

    public void setMeshParams(MeshParam[] meshParams) => _meshParams = meshParams;

    public MeshParam getMeshParam(int index) => _meshParams[index];

    public int getUVScrollMeshParamCount() => _meshParams.Length;
}

/// <summary>How one renderer's materials flow.</summary>
public class FwModelUVScrollMeshParameter : Asset
{
    /// <summary>
    /// Set apart from the array: setMaterialInfos does not change it, and the scroller goes by the
    /// array's length.
    /// </summary>
    [Stored] private int _materialCount;
    [Stored] private FwModelUVScrollMaterialParam[] _materialParams = [];

    public FwModelUVScrollMaterialParam[] getMaterialInfos() => _materialParams;

    public FwModelUVScrollMaterialParam getMaterialInfo(int index) => _materialParams[index];

    public int getMaterialCount() => _materialCount;

    public void setMaterialCount(int count) => _materialCount = count;

    public void setMaterialInfos(FwModelUVScrollMaterialParam[] materialParams) => _materialParams = materialParams;
}

/// <summary>One material's flow: one speed for all its textures, or one for each when detailed.</summary>
public class FwModelUVScrollMaterialParam
{
    /// <summary>
    /// Compared exactly with the material names the renderer controller recorded; where a name
    /// occurs twice, the first slot is used.
    /// </summary>
    [Stored] private string _materialName = "";
    /// <summary>
    /// Picks the speed source: false reads _scrollSpeedAllTex, true reads _uvScrollParams.
    /// </summary>
    [Stored] private bool _isDetail;
    [Stored] private Vector2 _scrollSpeedAllTex;
    /// <summary>
    /// A new record starts with one motionless entry for each of the 5 properties, so
    /// getUVScrollTextParam takes 0 to 4 even before speeds are set.
    /// </summary>
    [Stored]
    private FwModelUVScrollTextureParam[] _uvScrollParams =
        [.. Enumerable.Range(0, (int)FwModelUVScroll.ShaderPropertyType.__Count__).Select(_ => new FwModelUVScrollTextureParam())];

    public string getMaterialName() => _materialName;

    public void setMaterialName(string name) => _materialName = name;

    public bool isDetail() => _isDetail;

    public void setIsDetail(bool isDetail) => _isDetail = isDetail;

    public Vector2 getScrollSpeedAllTex() => _scrollSpeedAllTex;

    public void setScrollSpeedAllTex(Vector2 speed) => _scrollSpeedAllTex = speed;

    public FwModelUVScrollTextureParam[] getUVScrollTextParams() => _uvScrollParams;

    public FwModelUVScrollTextureParam getUVScrollTextParam(int index) => _uvScrollParams[index];
}

/// <summary>One texture property's speed, in offset units a frame at 60 frames a second.</summary>
public class FwModelUVScrollTextureParam
{
    // Authored, but the scroller moves every property that has a texture.
    [Stored] private bool _isScroll;
    /// <summary>
    /// The sign of each axis sets which way it wraps, and 0 leaves it still.
    /// </summary>
    [Stored] private Vector2 _scrollSpeed;

    public void setup(bool isScroll, Vector2 scrollSpeed) => (_isScroll, _scrollSpeed) = (isScroll, scrollSpeed);

    public void setup(bool isScroll, float x, float y) => setup(isScroll, new Vector2(x, y));

    public bool isScroll() => _isScroll;

    public Vector2 getScrollSpeed() => _scrollSpeed;
}
