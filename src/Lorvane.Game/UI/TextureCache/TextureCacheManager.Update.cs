/*
 * Polls the running loads and hands out their results. update sends each completed request to
 * finish or fail, which empty the entry's waiting list and release the request. apply is shared
 * with add and setTex, which use it for entries that are already finished.
 */
namespace Lorvane.Game.UI;

// Finishing loads.
public sealed partial class TextureCacheManager
{
    public void update()
    {
        if (m_loadingList.Count == 0)
            return;

        bool isAllDone = true;
        // fail and finish remove entries from m_cacheList only; m_loadingList must not change
        // while it is being walked.
        foreach (var (key, entry) in m_loadingList)
        {
            foreach (var waiting in entry.m_targetObjList ?? [])
                waiting.AdjustScaleLoadIcon();

            if (entry.m_handle == null || entry.m_loadEnd)
                continue;
            if (!entry.m_handle.isDone())
            {
                isAllDone = false;
                continue;
            }

            if (entry.m_handle.isError() || !entry.m_handle.isSuccess())
                fail(key, entry);
            else
                finish(key, entry);
        }

        // Entries leave the list together. With one of two loads done the count stays 2, so
        // isLoadEnd() is still false, while isLoadEnd(type) already ignores the finished one.
        if (isAllDone)
            m_loadingList.Clear();
    }

    private void fail(CacheKey key, CacheData entry)
    {
        entry.m_isError = true;
        foreach (var waiting in entry.m_targetObjList ?? [])
        {
            waiting.destroyLoadIcon();
            if (waiting.m_targetObj.OrNull()?.GetComponent<Image>() is { } image)
                image.Sprite = m_errorSprite;
        }

        entry.m_targetObjList = null;
        // Forgetting the failed entry lets the next add of the key start a fresh load.
        m_cacheList.Remove(key, force: true);
        entry.m_handle!.destroyRequest();
        entry.m_handle = null;
    }

    private void finish(CacheKey key, CacheData entry)
    {
        if (entry.m_mode == eMode.Texture)
            entry.m_tex = entry.m_handle!.getAsset<Texture>();
        else
            entry.m_spriteAsset = entry.m_handle!.getAsset<SpriteLoadAsset>();
        // Released only after the asset has been taken from it.
        entry.m_handle.destroyRequest();
        entry.m_handle = null;

        foreach (var waiting in entry.m_targetObjList ?? [])
        {
            waiting.destroyLoadIcon();
            apply(entry, waiting.m_targetObj);
        }

        entry.m_targetObjList = null;
        entry.m_loadEnd = true;

        // The targets keep the picture; the cache forgets it.
        if (!isSaveCache(key.Type))
            m_cacheList.Remove(key, force: true);
    }

    private static void apply(CacheData entry, SceneObject? target)
    {
        if (!target.IsAlive())
            return;

        if (entry.m_mode == eMode.Texture)
        {
            if (target.GetComponent<RawImage>() is { } raw)
                raw.Texture = entry.m_tex;
            // The sprite is made once per entry and shared by the Images that ask later.
            if (target.GetComponent<Image>() is { } image && entry.m_tex != null)
                image.Sprite = entry.m_sprite ??= Sprite.Create(entry.m_tex);
            return;
        }

        if (entry.m_spriteAsset != null && target.GetComponent<Image>() is { } spriteImage)
            spriteImage.Sprite = entry.m_spriteAsset.sprite;
    }
}
