namespace Lorvane.Game.Framework;

/// <summary>Null-safe handling of scene objects.</summary>
public static partial class FwEngineObj
{
    public static void setActive(Component? component, bool active) => setActive(component.OrNull()?.SceneObject, active);

    /// <summary>Goes through the object's script, if it has one, so that the script hears of the change.</summary>
    public static void setActive(SceneObject? obj, bool active)
    {
        if (!obj.IsAlive() || obj.IsActive == active)
            return;

        if (obj.GetComponent<FwScriptBase>() is { } script)
            script.setGameObjectActive(active);
        else
            obj.SetActive(active);
    }

    public static void setTextureRawImage(SceneObject? obj, Texture? tex)
    {
        if (obj.IsAlive() && tex != null && obj.GetComponent<RawImage>() is { } raw)
            raw.Texture = tex;
    }

    /// <summary>A sprite over the whole texture.</summary>
    public static Sprite convertTexture2Sprite(Texture tex) => Sprite.Create(tex, new Rect(0f, 0f, tex.Width, tex.Height));

    public static void setSprite(SceneObject? obj, Sprite? sprite)
    {
        if (obj.IsAlive() && sprite != null && obj.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }

    /// <summary>Activates an idle copy of the list's first entry, cloning one if none is idle. Deactivate it to give it back.</summary>
    /// <param name="list">The source, then its copies.</param>
    /// <param name="isCopySrcUse">Whether the source itself may be handed out.</param>
    public static T useGameObj<T>(List<T> list, bool isCopySrcUse = false)
        where T : Component
    {
        var chosen = list.Skip(isCopySrcUse ? 0 : 1).FirstOrDefault(entry => !entry.SceneObject.IsActive);
        if (chosen == null)
        {
            chosen = list[0].Clone(list[0].Transform.Parent);
            list.Add(chosen);
        }

        chosen.SceneObject.SetActive(true);
        return chosen;
    }
}
