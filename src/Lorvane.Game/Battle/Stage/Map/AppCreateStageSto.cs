namespace Lorvane.Game.Battle;

/// <summary>
/// One battle map as the stage editor leaves it: a grid of tiles in layers, free stage objects, box colliders, the sky, the two
/// lights and the baked lightmaps. The game only reads it; the editor fills it through the set-up operations.
/// </summary>
public sealed class AppCreateStageSto : Asset
{
    /// <summary>The editor keeps assets under this folder; the map stores paths without it.</summary>
    public const string EditorRoot = "Assets/AssetBundleResources/_Remote_/_Res_/";
    public const string EditorSuffix = ".prefab";

    /// <summary>The point of the editing scene that the map's positions are measured from.</summary>
    public static readonly Vector3 EditorOrigin = new(500f, 500f, 500f);

    [Stored] public float _stageScale = 1f;
    [Stored] public Vector3 _stageSize = Vector3.One;
    [Stored] public string _stageSkyPath = "";
    [Stored] public string? _stageLight;
    [Stored] public List<AppCreateStageDataZX> _stageDataZXList = [];
    [Stored] public AppCreateStageObjectData _stageObject = new();
    [Stored] public AppCreateStageColliderData _stageCollider = new();
    [Stored] public FwLightmapParameter? _lightmapParam;

    /// <summary>One layer of the grid: its rows.</summary>
    public sealed class AppCreateStageDataZX
    {
        [Stored] public List<AppCreateStageDataX> _dataZX = [];
    }

    /// <summary>One row of tiles: a path ("None" for an empty cell), a turn and a mirror flag per column.</summary>
    public sealed class AppCreateStageDataX
    {
        [Stored] public List<string> _dataX = [];
        [Stored] public List<float> _rotYList = [];
        [Stored] public List<bool> _isReverseList = [];
    }

    /// <summary>The freely placed objects of the map, in parallel lists.</summary>
    public sealed class AppCreateStageObjectData
    {
        [Stored] public List<Vector3> _positionList = [];
        [Stored] public List<Quaternion> _rotationList = [];
        [Stored] public List<Vector3> _scaleList = [];
        [Stored] public List<string> _pathList = [];
    }

    /// <summary>The map's invisible walls and floors, as boxes.</summary>
    public sealed class AppCreateStageColliderData
    {
        [Stored] public List<Vector3> _centerList = [];
        [Stored] public List<Vector3> _sizeList = [];
    }

    public static string convAASLoadPath(string? path) =>
        string.IsNullOrEmpty(path) ? "" : path.Replace(EditorRoot, "", StringComparison.Ordinal).Replace(EditorSuffix, "", StringComparison.Ordinal);

    public static string convAssetDatabaseLoadPath(string path) => EditorRoot + path.TrimStart('/') + EditorSuffix;

    public static string getResourcePath(string path) => path;

    public void setupData(float scale, float sizeX, float sizeY, float sizeZ, string? sky, string? light)
    {
        _stageScale = scale;
        _stageSize = new Vector3(sizeX, sizeY, sizeZ);
        _stageSkyPath = convAASLoadPath(sky);
        _stageLight = light;
    }

    /// <summary>Appends layer <paramref name="y"/>: each cell's path, its turn about y and whether it is mirrored.</summary>
    public void setupStageData(int y, IReadOnlyList<IReadOnlyList<string>> paths, IReadOnlyList<IReadOnlyList<SceneObject>> stageDataList)
    {
        var layer = new AppCreateStageDataZX();
        _stageDataZXList.Add(layer);
        for (var z = 0; z < stageDataList.Count; z++)
        {
            var row = new AppCreateStageDataX();
            for (var x = 0; x < stageDataList[z].Count; x++)
            {
                var cell = stageDataList[z][x].Transform;
                row._dataX.Add(convAASLoadPath(paths[z][x]));
                row._rotYList.Add(cell.LocalRotation.Euler.Y);
                row._isReverseList.Add(cell.LocalScale.X < 0f);
            }

            layer._dataZX.Add(row);
        }
    }

    public void setupObjectData(IReadOnlyList<string> paths, IReadOnlyList<SceneObject> stageObjs)
    {
        for (var i = 0; i < stageObjs.Count; i++)
        {
            var transform = stageObjs[i].Transform;
            _stageObject._positionList.Add(transform.Position - EditorOrigin);
            _stageObject._rotationList.Add(transform.LocalRotation);
            _stageObject._scaleList.Add(transform.LocalScale);
            _stageObject._pathList.Add(convAASLoadPath(paths[i]));
        }
    }

    public void setupColliderData(IReadOnlyList<SceneObject> stageCols, IReadOnlyList<string>? loadList)
    {
        foreach (var holder in stageCols)
        {
            if (holder.GetComponent<BoxCollider>() is not { } box)
                continue;
            _stageCollider._centerList.Add(holder.Transform.Position + box.Center - EditorOrigin);
            _stageCollider._sizeList.Add(box.Size);
        }
    }

    /// <summary>Lightmaps are baked into the map by the editor itself; naming a file adds nothing.</summary>
    public void setupLightMapParam(string fileName)
    {
    }
}
