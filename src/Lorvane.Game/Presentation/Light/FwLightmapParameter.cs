namespace Lorvane.Game.Presentation;

/// <summary>Baked lightmaps and each renderer's place in them, for the renderers of one stage in their order.</summary>
public class FwLightmapParameter : Asset
{
    [Stored] private FwLightmapData[] _lightmapData = [];
    [Stored] private int _lightmapMode;
    [Stored] private FwLightmapRendererData[] _rendererData = [];

    public class FwLightmapData
    {
        [Stored] public Texture? _colorTexture;
        [Stored] public Texture? _dirTexture;
        [Stored] public Texture? _shadowTexture;
    }

    public class FwLightmapRendererData
    {
        /// <summary>Negative for none.</summary>
        [Stored] public int index = -1;

        /// <summary>Scale x, y and offset x, y in the lightmap.</summary>
        [Stored] public Vector4 scaleOffset;
    }

    /// <summary>Nothing at all when the renderers are not the ones the records were made for.</summary>
    public void apply(Renderer[] renderers)
    {
        if (renderers.Length != _rendererData.Length)
            return;

        var scene = Atmosphere.Current;
        scene.Lightmaps = [.. _lightmapData.Select(data => new Lightmap(data._colorTexture, data._dirTexture, data._shadowTexture))];
        scene.LightmapMode = _lightmapMode;
        for (var i = 0; i < renderers.Length; i++)
        {
            (renderers[i].LightmapIndex, renderers[i].LightmapWindow) = (_rendererData[i].index, _rendererData[i].scaleOffset);
        }
    }
}
