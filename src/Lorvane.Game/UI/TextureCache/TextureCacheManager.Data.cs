namespace Lorvane.Game.UI;

// The cache's records.
public sealed partial class TextureCacheManager
{
    /// <summary>A picture's name: its cache type and ids.</summary>
    public sealed class CacheKey : IEquatable<CacheKey>
    {
        private const int HASH_SEED = 269;
        private const int HASH_STEP = 47;

        private readonly int m_hashCode;

        public CacheKey(eCacheType type, List<long>? idList)
        {
            Type = type;
            IdList = idList;
            unchecked
            {
                int hash = HASH_SEED * HASH_STEP + (int)type;
                foreach (long id in idList ?? [])
                    hash = hash * HASH_STEP + ((int)id ^ (int)(id >> 32));
                m_hashCode = hash;
            }
        }

        public static CacheKey Invalid { get; } = new(eCacheType.Invalid, null);

        public eCacheType Type { get; }

        public List<long>? IdList { get; }

        public bool Equals(CacheKey? other) =>
            other != null && Type == other.Type
            && (ReferenceEquals(IdList, other.IdList) || (IdList != null && other.IdList != null && IdList.SequenceEqual(other.IdList)));

        public override bool Equals(object? obj) => obj is CacheKey other && Equals(other);

        public override int GetHashCode() => m_hashCode;
    }

    /// <summary>One picture: its load, what waits for it, and what it gave.</summary>
    public sealed class CacheData
    {
        public CacheKey m_key { get; set; } = CacheKey.Invalid;

        public Texture? m_tex { get; set; }

        /// <summary>Made from the texture once, when an image first needs it.</summary>
        public Sprite? m_sprite { get; set; }

        public SpriteLoadAsset? m_spriteAsset { get; set; }

        public List<TargetData>? m_targetObjList { get; set; }

        public IFwAssetRequest? m_handle { get; set; }

        public bool m_loadEnd { get; set; }

        public bool m_isError { get; set; }

        public eMode m_mode { get; set; } = eMode.Texture;

        public eCacheType m_type => m_key.Type;

        public List<long>? m_idList => m_key.IdList;

        public bool IsLoadEnd() => m_loadEnd || m_isError;

        public bool IsError() => m_isError;

        internal void dropTargets()
        {
            foreach (var waiting in m_targetObjList ?? [])
                waiting.destroyLoadIcon();
            m_targetObjList = null;
        }
    }

    /// <summary>One object that waits for a picture, with its loading icon.</summary>
    public sealed class TargetData
    {
        public SceneObject? m_targetObj { get; set; }

        public SceneObject? m_loadIcon { get; set; }

        public float m_adjustTimer { get; set; }

        public float m_adjustTime { get; set; }

        public Vector3 m_loadingIconOffset { get; set; }

        internal void destroyLoadIcon()
        {
            m_loadIcon.OrNull()?.Destroy();
            m_loadIcon = null;
        }

        /// <summary>Once, an update after the request: the icon shows at the middle of the target, at the target's unscaled size.</summary>
        internal void AdjustScaleLoadIcon()
        {
            if (m_adjustTimer < 0)
                return;

            m_adjustTimer -= Clock.DeltaTime;
            if (m_adjustTimer >= 0 || !m_loadIcon.IsAlive() || !m_targetObj.IsAlive())
                return;

            m_loadIcon.SetActive(true);
            m_loadIcon.Transform.LocalScale = inverseScaleUpToCanvas(m_targetObj.Transform);
            if (m_targetObj.Transform is RectTransform rect)
            {
                var size = rect.Size;
                m_loadIcon.Transform.LocalPosition = new Vector3(
                    (0.5f - rect.Pivot.X) * size.X + m_loadingIconOffset.X,
                    (0.5f - rect.Pivot.Y) * size.Y + m_loadingIconOffset.Y,
                    m_loadingIconOffset.Z);
            }
        }

        // The inverse of the x and y scales multiplied up to the first canvas; 0 where a scale is 0.
        private static Vector3 inverseScaleUpToCanvas(Transform transform)
        {
            float x = 1, y = 1;
            for (var node = transform; node != null; node = node.Parent)
            {
                x *= node.LocalScale.X;
                y *= node.LocalScale.Y;
                if (node.SceneObject.GetComponent<Canvas>() != null)
                    break;
            }

            return new Vector3(x == 0 ? 0 : 1 / x, y == 0 ? 0 : 1 / y, 1);
        }
    }
}

/// <summary>A sprite, as the asset system loads it.</summary>
public sealed class SpriteLoadAsset : Asset
{
    [Stored]
    public Sprite? m_sprite { get; set; }

    public Sprite? sprite => m_sprite;
}

/// <summary>A texture, as the asset system loads it.</summary>
public sealed class Texture2DLoadAsset : Asset
{
    [Stored]
    public Texture? m_texture2D { get; set; }

    public Texture? texture => m_texture2D;
}

/// <summary>A material, as the asset system loads it.</summary>
public sealed class MaterialLoadAsset : Asset
{
    [Stored]
    public Material? m_material { get; set; }

    public Material? material => m_material;
}

/// <summary>Several sprites, as the asset system loads them.</summary>
public sealed class MultiSpriteLoadAsset : Asset
{
    [Stored]
    public Sprite[] m_spriteList { get; set; } = [];

    public Sprite[] spriteList
    {
        get => m_spriteList;
        set => m_spriteList = value;
    }

    public Sprite? getSprite(int index) => index >= 0 && index < m_spriteList.Length ? m_spriteList[index] : null;
}
