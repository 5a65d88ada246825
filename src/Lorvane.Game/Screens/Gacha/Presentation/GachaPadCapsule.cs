using System.Globalization;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The capsule that stands on the pad while an arrival's words show: its cap in the arrival's rarity colour, so that the player
/// knows what came before the name does. When the words end it charges, for longer the rarer it is, and bursts as the unit comes on.
/// </summary>
public sealed class GachaPadCapsule
{
    public const string WAIT_CLIP_NAME = "Clip_GachaPadCapsuleWait";
    public const string CHARGE_CLIP_NAME = "Clip_GachaPadCapsuleCharge";

    public static readonly string[] ChargeLabels = ["GachaCharge0", "GachaCharge1", "GachaCharge2"];
    public static readonly string[] BurstLabels = ["GachaBurst0", "GachaBurst1", "GachaBurst2"];

    /// <summary>How long each rarity's capsule charges once the words have ended: none for the commonest, a long beat for the rarest.</summary>
    public static readonly float[] ChargeSeconds = [0f, 0.6f, 1.6f];

    private const string ChargeSoundName = "SE_system_gacha_charge{0}";
    private const string BurstSoundName = "SE_system_gacha_burst{0}";

    private readonly FwTimer _chargeWaiter = new();
    private FwAssetRequestPack? _assetRequestPack;
    private FwModelBase? _model;
    private FwPlayableAnimator? _animator;
    private uint _chargeParticle = FwParticle.INVALID_HANDLE;
    private int _rarity;
    private bool _isCharging;

    /// <summary>The capsule on the pad, while one stands there.</summary>
    public FwModelBase? model => _model.OrNull();

    public bool isCharging => _isCharging;

    public bool isLoaded => _assetRequestPack?.isDone() != false;

    public void load() => _assetRequestPack ??= new FwAssetRequestPack(new FwResourceLoadData(TimeLineBallRoot.RESOUCE_DATA_NAME, false, false));

    /// <summary>A capsule of the rarity stands on the anchor, bobbing.</summary>
    public void show(int rarity, Transform? anchor)
    {
        clear();
        _rarity = Math.Clamp(rarity, 0, ChargeSeconds.Length - 1);
        if (TimeLineBallRoot.placeCapsule(_assetRequestPack, 0, (uint)_rarity, anchor) is not { } model)
            return;

        _animator = model.SceneObject.GetOrAddComponent<FwPlayableAnimator>();
        _animator.setAnimClips(new AnimationClip?[] { clip(WAIT_CLIP_NAME), clip(CHARGE_CLIP_NAME) }, 0);
        _model = model;
    }

    /// <summary>Charges once the words are over; true when the rarity's beat has run out and the capsule is ready to burst.</summary>
    public bool charge(Transform? at)
    {
        if (!_isCharging)
        {
            _isCharging = true;
            _chargeWaiter.initTimer(ChargeSeconds[_rarity]);
            if (ChargeSeconds[_rarity] > 0f)
            {
                _animator.OrNull()?.play(1);
                _chargeParticle = ParticleAcc.playParticleByParticleLabel(ChargeLabels[_rarity], at, false, false);
                SoundAcc.play(string.Format(CultureInfo.InvariantCulture, ChargeSoundName, _rarity));
            }
        }

        return _chargeWaiter.update();
    }

    /// <summary>The capsule bursts in its rarity's colour and sound, and is gone.</summary>
    public void burst(Transform? at)
    {
        if (_model.OrNull() == null)
            return;
        clear();
        ParticleAcc.playParticleByParticleLabel(BurstLabels[_rarity], at, false, false);
        SoundAcc.play(string.Format(CultureInfo.InvariantCulture, BurstSoundName, _rarity));
    }

    public void clear()
    {
        ParticleAcc.stopParticle(ref _chargeParticle, true);
        if (_model.IsAlive())
            _model.SceneObject.DestroyNow();
        (_model, _animator, _isCharging) = (null, null, false);
    }

    public void destroy()
    {
        clear();
        _assetRequestPack?.destroyRequest();
    }

    private AnimationClip? clip(string name) => _assetRequestPack?.getAsset<AnimationClip>(0, name);
}
