namespace Lorvane.Game.Presentation;

/// <summary>
/// Owns the application's default lights and the lights made by name while the game runs. The default lights are off while any
/// made light exists; a reset brings back the lighting of start-up.
/// </summary>
public class FwLightManager : FwScriptSingletonBase<FwLightManager>
{
    [Stored] private FwLight[] _defaultLights = [];

    private FwEnvLightParameter? _defaultEnvLightParam;
    private readonly Dictionary<string, FwLight> _createdLightDict = [];

    /// <summary>The application's template gives these; a test or a bare boot may give its own.</summary>
    internal void setDefaultLights(FwLight[] lights)
    {
        _defaultLights = lights;
        foreach (var light in lights)
            light.setDontDestroyScript();
    }

    public FwLight? getDefaultLight(int index) => index >= 0 && index < _defaultLights.Length ? _defaultLights[index] : null;

    /// <summary>The default lights stay off while a made light exists.</summary>
    public void setDefaultLightEnable(bool isEnable)
    {
        if (isEnable && _createdLightDict.Count > 0)
            return;

        foreach (var light in _defaultLights)
            light.OrNull()?.setGameObjectActive(isEnable);
    }

    /// <summary>A new light that lights nothing until a parameter or a mask is applied; none when the name is taken.</summary>
    public FwLight? createLight(string lightName, bool isLog = true)
    {
        if (_createdLightDict.ContainsKey(lightName))
        {
            if (isLog)
                FwDebugLog.PrintError(string.Format("既に同名のライトが存在します : {0}", lightName));

            return null;
        }

        setDefaultLightEnable(false);
        var obj = new SceneObject(lightName);
        obj.Transform.setParent(Transform, true);
        var component = obj.AddComponent<Light>();
        var light = obj.AddComponent<FwLight>();
        component.CullingMask = 0;
        _createdLightDict[lightName] = light;
        return light;
    }

    /// <summary>Adopts a light under its object's name, switched off until asked for.</summary>
    public void addLight(FwLight addLight)
    {
        var name = addLight.getGameObjectName();
        if (_createdLightDict.ContainsKey(name))
            return;

        setDefaultLightEnable(false);
        addLight.setGameObjectActive(false);
        addLight.Transform.setParent(Transform, true);
        _createdLightDict[name] = addLight;
    }

    public bool removeLight(string lightName)
    {
        if (!_createdLightDict.Remove(lightName, out var light))
            return false;

        light.OrNull()?.SceneObject.Destroy();
        if (_createdLightDict.Count == 0)
            setDefaultLightEnable(true);

        return true;
    }

    public void setLightEnable(string lightName, bool enable) => _createdLightDict.GetValueOrDefault(lightName)?.setGameObjectActive(enable);

    public void setAllCreatedLightEnable(bool enable)
    {
        foreach (var light in _createdLightDict.Values)
            light.setGameObjectActive(enable);
    }

    public Dictionary<string, bool> getCreatedLightIsEnableDict() =>
        _createdLightDict.ToDictionary(pair => pair.Key, pair => pair.Value.isGameObjectActive());

    /// <summary>Everything below the manager but what is marked to stay, the default lights among it.</summary>
    public void destroyAllCreatedLight()
    {
        SceneLeftovers.destroyUnkept(Transform);
        _createdLightDict.Clear();
    }

    public void resetEnvironmentLight() => _defaultEnvLightParam?.applyToRenderSettings();

    public void resetLight()
    {
        destroyAllCreatedLight();
        setDefaultLightEnable(true);
        resetEnvironmentLight();
    }

    protected override void processAwake()
    {
        base.processAwake();
        foreach (var light in _defaultLights)
            light.OrNull()?.setDontDestroyScript();

        _defaultEnvLightParam = new FwEnvLightParameter();
        _defaultEnvLightParam.setupByRenderSettings();
        FwMessagingSystemManager.Instance?.attachListener(typeof(FwLightConnectMessage), callbackLightConnectMessage);
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        FwMessagingSystemManager.detachListener<FwLightConnectMessage>(callbackLightConnectMessage);
    }

    // A scene's own light hangs under the manager, unnamed: the next clean-up takes it with the made ones.
    private bool callbackLightConnectMessage(FwMessage message)
    {
        if (message is FwLightConnectMessage connect)
            connect._targetGameObject.Transform.setParent(Transform, true);

        return true;
    }
}
