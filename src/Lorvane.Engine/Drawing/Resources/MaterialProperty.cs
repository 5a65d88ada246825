namespace Lorvane.Engine;

/// <summary>Names a value of a material. It converts from its name, and to and from a number that holds for this run.</summary>
public readonly record struct MaterialProperty(string Name)
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";
    public const string Emission = "_EmissionColor";
    public const string Glow = "_Glow";

    private static readonly List<string> Numbered = [];

    public static int IdOf(string name)
    {
        lock (Numbered)
        {
            if (!Numbered.Contains(name))
                Numbered.Add(name);

            return Numbered.IndexOf(name);
        }
    }

    public static implicit operator MaterialProperty(string name) => new(name);

    public static implicit operator MaterialProperty(int id) => new(id >= 0 && id < Numbered.Count ? Numbered[id] : "");
}
