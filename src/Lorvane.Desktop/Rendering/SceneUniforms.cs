/*
 * Gathers what a mesh program needs beyond its material: camera, ambient light, fog, one key light
 * and a few fill lights. Set picks the key light for the layer first, then passes it on so that
 * the fill lights leave it out. The values go to the program given, so each program needs its own
 * call, and another when the layer changes.
 */
namespace Lorvane.Desktop;

/// <summary>Tells a mesh program about the view, the fog and the lights of one object layer.</summary>
internal static class SceneUniforms
{
    private const int FillLights = 3;
    /// <summary>
    /// The base-2 logarithm of e: 2 to the power of -x * Log2E equals e to the power of -x.
    /// </summary>
    private const float Log2E = 1.442695f;

    // A light of intensity 1 and the default ambient together show a surface in about its own colour.
    private const float LightScale = 0.6f;

    public static void Set(GlProgram program, DrawList list, int layer, bool hasFog)
    {
        var atmosphere = Atmosphere.Current;
        var (up, side, down) = atmosphere.Ambient;
        program.Set("uWorldToClip", list.WorldToClip);
        program.Set("uEye", list.EyePosition);
        program.Set("uEyeForward", list.EyeForward);
        program.Set("uAmbient", [up.Rgb(), side.Rgb(), down.Rgb()]);
        program.Set("uFog", hasFog && atmosphere.HasFog ? FogTerms(atmosphere) : new Vector4(0f, 1f, 0f, 0f));
        program.Set("uFogColor", atmosphere.FogColor.Rgb());

        var key = KeyLight(layer);
        program.Set("uKeyDirection", key != null ? -key.Transform.Forward : Vector3.Up);
        program.Set("uKeyColor", key != null ? Radiance(key) : Vector3.Zero);
        SetFillLights(program, layer, key);
    }

    /// <summary>
    /// The first two terms form a line over distance, the third scales exponential fog and the
    /// fourth squared fog. Linear fog from 10 to 50 has a span of 40, giving -0.025 and 1.25: 1 at
    /// distance 10, 0 at 50. The minimum span prevents division by zero when start and end
    /// coincide.
    /// </summary>
    private static Vector4 FogTerms(Atmosphere fog)
    {
        var span = MathF.Max(fog.FogEnd - fog.FogStart, 0.001f);
        return fog.FogMode switch
        {
            FogMode.Linear => new(-1f / span, fog.FogEnd / span, 0f, 0f),
            FogMode.Exponential => new(0f, 1f, fog.FogDensity * Log2E, 0f),
            _ => new(0f, 1f, 0f, fog.FogDensity * fog.FogDensity * Log2E),
        };
    }

    /// <summary>
    /// The strongest directional light that reaches the layer. On a tie the earlier one stays, and
    /// without one of positive intensity the result is null.
    /// </summary>
    private static Light? KeyLight(int layer)
    {
        Light? key = null;
        foreach (var light in DrawScene.Lights)
        {
            if (light.Kind == LightKind.Directional && light.CullingMask.Contains(layer) && light.Intensity > (key?.Intensity ?? 0f))
                key = light;
        }

        return key;
    }

    private static void SetFillLights(GlProgram program, int layer, Light? key)
    {
        Span<Vector4> places = stackalloc Vector4[FillLights];
        Span<Vector3> colors = stackalloc Vector3[FillLights];
        var count = 0;
        foreach (var light in DrawScene.Lights)
        {
            // Slots go to the first lights in scene order, not the brightest; later ones are left
            // out.
            if (light == key || !light.CullingMask.Contains(layer) || count == FillLights)
                continue;

            // The fourth component tells the kinds apart: a point light stores its inverse range,
            // 0.05 for a range of 20, while others store 0 with a direction towards the light.
            places[count] = light.Kind == LightKind.Point
                ? new(light.Transform.Position, 1f / MathF.Max(light.Range, 0.001f))
                : new(-light.Transform.Forward, 0f);
            colors[count++] = Radiance(light);
        }

        program.Set("uFillPlace", places);
        program.Set("uFillColor", colors);
    }

    private static Vector3 Radiance(Light light) => light.Color.Rgb() * (light.Intensity * LightScale);
}
