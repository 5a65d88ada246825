namespace Lorvane.Game.DevTools;

/// <summary>
/// The main camera of a viewer. The application brings none: the viewer makes its own, drawing the model layers over the deep
/// blue of the menus, and it goes with the viewer's scene.
/// </summary>
public static class DeveloperCamera
{
    private const int ModelLayersMask = (1 << (int)FwLayer.Layer.FwMainBG) | (1 << (int)FwLayer.Layer.FwMain);
    private static readonly Color Backdrop = Color.FromHex("#0E1330");

    /// <summary>The main camera, made under <paramref name="owner"/> when there is none, switched on and allotted.</summary>
    public static FwCamera? main(Transform owner)
    {
        if (FwCameraManager.Instance is not { } cameras)
            return null;

        if (cameras.getFwCamera(FwCameraManager.CameraType.Main) is not { } camera)
        {
            var holder = new SceneObject("ViewerCamera");
            holder.Transform.SetParent(owner, keepWorldPose: false);
            camera = holder.AddComponent<FwCamera>();
            var view = camera.getCamera();
            (view.Clear, view.CullingMask) = (CameraClear.Color, ModelLayersMask);
            cameras.setFwCamera(FwCameraManager.CameraType.Main, camera);
        }

        cameras.setAllocatonFwCamera(FwCameraManager.CameraType.Main, camera);
        camera.SceneObject.SetActive(true);
        camera.getCamera().Background = Backdrop;
        camera.setCameraOrthographic(false);
        return camera;
    }

    /// <summary>The viewers' main camera: ten units back and one up, looking ahead with a narrow view.</summary>
    public static void setupViewer(Transform owner)
    {
        if (main(owner) is not { } camera)
            return;

        camera.Transform.LocalPosition = new Vector3(0, 1, -10);
        camera.Transform.LocalRotation = Quaternion.Identity;
        camera.setCameraFOV(40);
        camera.getCamera().Near = 0.2f;
        camera.getCamera().Far = 1000;
    }
}
