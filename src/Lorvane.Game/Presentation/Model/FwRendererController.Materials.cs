/*
 * Reads and changes the renderer's material slots and the values of their shaders. Value calls
 * find their slot through getSharedMaterial, which gives null for a bad index or an empty slot, so
 * setters skip and getters return a default. Replacing a slot goes through sharedMaterials, whose
 * list must be assigned back to reach the renderer. Value changes act on the material object
 * itself, so call cloneMaterial or cloneAllMaterial first when other renderers use it too.
 */
namespace Lorvane.Game.Presentation;

// Materials, shaders and material values.
public partial class FwRendererController
{
    public int getSharedMaterialCount() => sharedMaterials.Count;

    public bool existSharedMaterial(int matIndex) => matIndex >= 0 && matIndex < sharedMaterials.Count && sharedMaterials[matIndex] != null;

    public Material? getSharedMaterial(int matIndex) => existSharedMaterial(matIndex) ? sharedMaterials[matIndex] : null;

    /// <summary>
    /// Counted when the component initialised, so later slot changes do not show here; 0 when the
    /// renderer had no materials then.
    /// </summary>
    public int getDefaultMaterialCount() => _defaultMaterialNames?.Length ?? 0;

    public string?[]? getDefaultMaterialNames() => _defaultMaterialNames;

    public void setSharedMaterial(int matIndex, Material? material)
    {
        var materials = sharedMaterials;
        // Only the range is checked, so a slot that holds null can be filled, and null can empty
        // one.
        if (matIndex < 0 || matIndex >= materials.Count)
            return;

        materials[matIndex] = material;
        // The assignment writes the slots to the renderer and marks the cached list stale; without
        // it the edit would stay in the cache and be lost when a later frame reads the list again.
        sharedMaterials = materials;
    }

    /// <summary>Gives the slot a copy of its material, so that later changes touch this renderer only.</summary>
    public void cloneMaterial(int matIndex)
    {
        if (getSharedMaterial(matIndex) is { } material)
            setSharedMaterial(matIndex, new Material(material));
    }

    public void cloneAllMaterial()
    {
        var materials = sharedMaterials;
        if (materials.Count == 0)
            return;

        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i] is { } material)
                materials[i] = new Material(material);
        }

        // Written back once, after the loop, instead of once a slot as repeated cloneMaterial
        // calls would.
        sharedMaterials = materials;
    }

    public void setRenderQueue(int matIndex, int renderQueue)
    {
        if (getSharedMaterial(matIndex) is { } material)
            material.Queue = renderQueue;
    }

    public void setShader(int matIndex, Shader shader)
    {
        if (getSharedMaterial(matIndex) is { } material)
            material.Shader = shader;
    }

    public void setShaderAtFind(int matIndex, string shaderName)
    {
        // A name that finds no shader leaves the material's own in place.
        if (findShader(shaderName) is { } shader)
            setShader(matIndex, shader);
    }

    /// <summary>Gives every material the shader of its shader's name that this program holds.</summary>
    public void resetShader()
    {
        foreach (var material in sharedMaterials)
        {
            if (material != null && findShader(material.Shader.Name) is { } shader)
                material.Shader = shader;
        }
    }

    public void setEnableKeyword(int matIndex, string keyword, bool isEnabled) => getSharedMaterial(matIndex)?.SetKeyword(keyword, isEnabled);

    public void setEnableKeywordAllMaterial(string keyword, bool isEnabled)
    {
        foreach (var material in sharedMaterials)
            material?.SetKeyword(keyword, isEnabled);
    }

    public bool hasProperty(int matIndex, int propertyNameId) => getSharedMaterial(matIndex)?.HasProperty(propertyNameId) ?? false;

    public bool hasProperty(int matIndex, string propertyName) => hasProperty(matIndex, MaterialProperty.IdOf(propertyName));

    public void setFloat(int matIndex, int propertyNameId, float value) => withProperty(matIndex, propertyNameId)?.SetFloat(propertyNameId, value);

    public void setFloat(int matIndex, string propertyName, float value) => setFloat(matIndex, MaterialProperty.IdOf(propertyName), value);

    /// <summary>
    /// 0 also stands for a missing slot or property; hasProperty tells these apart from a stored 0.
    /// </summary>
    public float getFloat(int matIndex, int propertyNameId) => withProperty(matIndex, propertyNameId)?.GetFloat(propertyNameId) ?? 0f;

    public float getFloat(int matIndex, string propertyName) => getFloat(matIndex, MaterialProperty.IdOf(propertyName));

    /// <summary>Stored as a number, as the shaders read it.</summary>
    public void setInt(int matIndex, int propertyNameId, float value) => setFloat(matIndex, propertyNameId, value);

    public void setInt(int matIndex, string propertyName, float value) => setInt(matIndex, MaterialProperty.IdOf(propertyName), value);

    /// <summary>
    /// The cast drops the fraction, so 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int getInt(int matIndex, int propertyNameId) => (int)getFloat(matIndex, propertyNameId);

    public int getInt(int matIndex, string propertyName) => getInt(matIndex, MaterialProperty.IdOf(propertyName));

    public void setColor(int matIndex, int propertyNameId, Color color) => withProperty(matIndex, propertyNameId)?.SetColor(propertyNameId, color);

    public void setColor(int matIndex, string propertyName, Color color) => setColor(matIndex, MaterialProperty.IdOf(propertyName), color);

    public Color getColor(int matIndex, int propertyNameId) => withProperty(matIndex, propertyNameId)?.GetColor(propertyNameId) ?? Color.White;

    public Color getColor(int matIndex, string propertyName) => getColor(matIndex, MaterialProperty.IdOf(propertyName));

    public void setTexture(int matIndex, int propertyNameId, Texture? texture) =>
        withProperty(matIndex, propertyNameId)?.SetTexture(propertyNameId, texture);

    public void setTexture(int matIndex, string propertyName, Texture? texture) => setTexture(matIndex, MaterialProperty.IdOf(propertyName), texture);

    /// <summary>
    /// The property is not checked here, unlike in setFloat or setColor; only an empty or bad slot
    /// is skipped.
    /// </summary>
    public void setTextureOffset(int matIndex, int propertyNameId, Vector2 offset) => getSharedMaterial(matIndex)?.SetTextureOffset(propertyNameId, offset);

    public void setTextureOffset(int matIndex, string propertyName, Vector2 offset) =>
        setTextureOffset(matIndex, MaterialProperty.IdOf(propertyName), offset);

    public void setTextureOffset(int matIndex, string propertyName, float x, float y) => setTextureOffset(matIndex, propertyName, new Vector2(x, y));

    /// <summary>Moves a texture offset on, wrapping it round or holding it at the edge.</summary>
    public void scrollTextureOffset(int matIndex, string propertyName, float addOfsX, float addOfsY, bool isRepeat)
    {
        if (getSharedMaterial(matIndex) is not { } material)
            return;

        var offset = material.GetTextureOffset(propertyName);
        // From 0.9, adding 0.3 gives 1.2, which wraps to 0.2 or is held at 1.
        offset = new Vector2(scrollAxis(offset.X + addOfsX, addOfsX, isRepeat), scrollAxis(offset.Y + addOfsY, addOfsY, isRepeat));
        material.SetTextureOffset(propertyName, offset);
    }

    /// <summary>
    /// The offset already includes the step; added only gives the direction. Wrapping takes off
    /// whole units, so 2.5 moving up becomes 0.5 and -0.2 moving down becomes 0.8, while exactly 1
    /// stays 1. With added at 0 the offset comes back unchanged, even outside 0 to 1.
    /// </summary>
    internal static float scrollAxis(float offset, float added, bool isRepeat)
    {
        if (isRepeat)
        {
            while (added > 0f && offset > 1f)
                offset -= 1f;

            while (added < 0f && offset < 0f)
                offset += 1f;

            return offset;
        }

        // Only the edge ahead holds: 1.2 moving down stays 1.2 until later steps bring it inside.
        return added > 0f && offset > 1f ? 1f : added < 0f && offset < 0f ? 0f : offset;
    }

    private static Shader? findShader(string name)
    {
        if (!_shaderDict.TryGetValue(name, out var shader))
            _shaderDict[name] = shader = Shader.Find(name);

        return shader;
    }

    /// <summary>
    /// Null for a missing slot or property, which the callers' ?. turns into a skipped write or a
    /// default value.
    /// </summary>
    private Material? withProperty(int matIndex, int propertyNameId) =>
        getSharedMaterial(matIndex) is { } material && material.HasProperty(propertyNameId) ? material : null;
}
