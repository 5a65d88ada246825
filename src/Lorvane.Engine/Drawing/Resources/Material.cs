/*
 * Holds a shader by name with the values that override its defaults, and works out from them what
 * drawing needs. The shader, the colour and Look are resolved together on first reading and
 * cached. Setting the shader, the texture, a colour or a number drops that cache, so the next
 * reading resolves anew. The queue and the texture window lie outside it and can change without a
 * new Look.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Engine;

/// <summary>A shader with values for its properties.</summary>
public sealed class Material : Asset
{
    private static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);

    [Stored] private string _shader = Shader.Toon.Name;
    [Stored] private Dictionary<string, Color> _colors = [];
    [Stored] private Dictionary<string, float> _floats = [];
    [Stored] private Texture? _texture;
    [Stored] private int? _queue;
    private HashSet<string>? _keywords;
    /// <summary>
    /// Null means out of date. A new setter for anything that Resolve reads must null it too, or
    /// Look and Color keep their old values.
    /// </summary>
    private Resolved? _resolved;

    /// <summary>The main texture's offset (x, y) and tiling (z, w).</summary>
    [Stored] public Vector4 TextureWindow = WholeTexture;

    public Material()
    {
    }

    public Material(Shader shader, Texture? texture = null) => (_shader, _texture) = (shader.Name, texture);

    public Material(Material original)
    {
        // The dictionaries and keywords are copied, so that setting a value on one material leaves
        // the other alone; the texture itself is shared. The cache starts empty and is resolved on
        // demand.
        Name = original.Name;
        (_shader, _texture, _queue, TextureWindow) = (original._shader, original._texture, original._queue, original.TextureWindow);
        _colors = new(original._colors);
        _floats = new(original._floats);
        _keywords = original._keywords?.ToHashSet();
    }

    public Shader Shader
    {
        get => Values.Shader;
        set => (_shader, _resolved) = (value.Name, null);
    }

    /// <summary>Lower queues are drawn first. It is the shader's until it is set.</summary>
    public int Queue
    {
        get => _queue ?? Shader.Queue;
        // A negative number hands the choice back to the shader: after -1, a Toon material reads
        // 2000 again.
        set => _queue = value < 0 ? null : value;
    }

    public Color Color
    {
        get => Values.Color;
        set => SetColor(MaterialProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => _texture;
        set => (_texture, _resolved) = (value, null);
    }

    public Vector2 MainTextureOffset
    {
        get => new(TextureWindow.X, TextureWindow.Y);
        set => (TextureWindow.X, TextureWindow.Y) = (value.X, value.Y);
    }

    /// <summary>Equal for materials that differ only in colour and texture window, and so can share a draw call.</summary>
    public long Look => Values.Look;

    private Resolved Values => _resolved ??= Resolve();

    /// <summary>
    /// The main texture is not among a shader's defaults, so its shading decides: Toon and Unlit
    /// have one, Floor and Sky do not.
    /// </summary>
    public bool HasProperty(MaterialProperty property) =>
        IsMainTexture(property) ? Shader.Shading is Shading.Toon or Shading.Unlit : Shader.Defaults.ContainsKey(property.Name);

    /// <summary>A colour's four channels, or a number in x; zero for a property that is neither set nor the shader's.</summary>
    public Vector4 GetVector(MaterialProperty property) => ValueOf(property.Name, Shader);

    public Color GetColor(MaterialProperty property) => GetVector(property);

    public float GetFloat(MaterialProperty property) => GetVector(property).X;

    public void SetColor(MaterialProperty property, Color value) => (_colors[property.Name], _resolved) = (value, null);

    public void SetFloat(MaterialProperty property, float value) => (_floats[property.Name], _resolved) = (value, null);

    /// <summary>Our shaders have one texture; any other property holds none.</summary>
    public Texture? GetTexture(MaterialProperty property) => IsMainTexture(property) ? _texture : null;

    public void SetTexture(MaterialProperty property, Texture? texture)
    {
        if (IsMainTexture(property))
            MainTexture = texture;
    }

    public Vector2 GetTextureOffset(MaterialProperty property) => IsMainTexture(property) ? MainTextureOffset : default;

    public void SetTextureOffset(MaterialProperty property, Vector2 offset)
    {
        if (IsMainTexture(property))
            MainTextureOffset = offset;
    }

    public void SetKeyword(string keyword, bool enabled) => _ = enabled ? (_keywords ??= []).Add(keyword) : _keywords?.Remove(keyword);

    private static bool IsMainTexture(MaterialProperty property) => property.Name == MaterialProperty.MainTexture;

    /// <summary>
    /// A colour wins over a number of the same name, and the shader's default comes last. A number
    /// becomes a vector with only x filled, which is why GetFloat reads X.
    /// </summary>
    private Vector4 ValueOf(string name, Shader shader) =>
        _colors.TryGetValue(name, out var color) ? color
        : _floats.TryGetValue(name, out var number) ? Shader.Number(number)
        : shader.Defaults.GetValueOrDefault(name);

    private Resolved Resolve()
    {
        const long Prime = 1099511628211;
        var shader = Shader.Find(_shader) ?? throw new InvalidDataException($"Material {Name} asks for an unknown shader '{_shader}'.");
        // The hash goes by the shader object's identity, so a Look means something only within
        // this run and must not be stored.
        var look = RuntimeHelpers.GetHashCode(shader) * Prime ^ (_texture?.Id ?? 0);
        // Only names the shader knows are mixed in; a value set under any other name leaves Look
        // as it was. Materials of one shader walk the same dictionary, so equal values are mixed
        // in the same order.
        foreach (var name in shader.Defaults.Keys)
        {
            if (name != MaterialProperty.Color)
                look = look * Prime ^ ValueOf(name, shader).GetHashCode();
        }

        return new(shader, ValueOf(MaterialProperty.Color, shader), look);
    }

    private readonly record struct Resolved(Shader Shader, Color Color, long Look);
}
