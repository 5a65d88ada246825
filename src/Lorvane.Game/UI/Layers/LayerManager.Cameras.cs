/*
 * Gives each configured layer a camera: one that FwCameraManager already has, or else a new
 * orthographic one. initialize fills m_cameraList from m_layerDataDict, so the layer records and
 * m_cameraRoot must be in place before it runs. setLayer then reads the list through getCamera,
 * until terminate empties it.
 */
namespace Lorvane.Game.UI;

// The camera of each layer.
public sealed partial class LayerManager
{
    private readonly Dictionary<eLayerType, Camera> m_cameraList = [];

    /// <summary>Parent of the cameras that the manager makes; set in the template.</summary>
    public Transform? m_cameraRoot { get; set; }

    /// <summary>
    /// Gives null for a layer without an entry, as before initialize or after terminate.
    /// </summary>
    public Camera? getCamera(eLayerType type) => m_cameraList.GetValueOrDefault(type).OrNull();

    public void initialize()
    {
        foreach (var (layerType, layerData) in m_layerDataDict)
            addCamera(m_cameraRoot, layerType, layerData);
    }

    public void terminate()
    {
        foreach (var camera in m_cameraList.Values)
            camera.OrNull()?.SceneObject.Destroy();
        m_cameraList.Clear();
    }

    /// <summary>A layer whose render layer a camera of the camera manager draws already takes that camera.</summary>
    public void addCamera(Transform? root, eLayerType layerType, LayerData layerData)
    {
        if (findManagedCamera(layerData.CullingLayerMask) is { } managed)
        {
            m_cameraList[layerType] = managed;
            return;
        }

        var cameraObject = new SceneObject("UISSCamera-" + layerType);
        cameraObject.Transform.SetParent(root, keepWorldPose: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.Depth = layerData.m_cameraDepth;
        // Clearing only the depth keeps the picture of the cameras drawn earlier, so the layers
        // stack.
        camera.Clear = CameraClear.Depth;
        camera.CullingMask = new LayerMask(layerData.CullingLayerMask);
        m_cameraList[layerType] = camera;
    }

    private static Camera? findManagedCamera(int layerMask)
    {
        if (!Presentation.FwCameraManager.checkInstance())
            return null;

        foreach (var type in Enum.GetValues<Presentation.FwCameraManager.CameraType>())
        {
            // GetValues also returns the __Count__ member, which is a bound and not a camera.
            if (type >= Presentation.FwCameraManager.CameraType.__Count__)
                continue;
            // One shared bit is enough, and the first match in enum order wins: layer number 5
            // gives mask 32, which a camera mask of 48 contains.
            if (Presentation.FwCameraManager.Instance.getFwCamera(type)?.getCamera() is { } camera && (camera.CullingMask.Value & layerMask) != 0)
                return camera;
        }

        return null;
    }
}
