/*
 * Keeps a fixed ring of after-images that a charging enemy drops at intervals and that fade on
 * their own. initAfterImages makes the ring only for records with a positive duration; without it
 * the other methods do nothing to images. updateAfterImage advances the fades, then may place one
 * copy.
 */
namespace Lorvane.Game.Battle;

// Fading copies left behind while an enemy charges.
public abstract partial class InGameGimmickEnemyModelBase
{
    public const int AFTER_IMAGE_COUNT = 5;

    private InGameAfterImageModel[]? _afterImages;
    private int _nextAfterImage;
    private float _afterImageInterval;
    private float _afterImageDuration;
    private InGameTime _afterImageTime = InGameTime.Min;

    /// <summary>Enemies whose record gives the after-images a duration get a pool of them.</summary>
    protected virtual void initAfterImages()
    {
        if (DataTableBattleEnemy._Data?.getRecordFromPrimaryKey(RequestId) is not { after_image_duration: > 0 } record)
            return;
        _afterImageDuration = record.after_image_duration;
        _afterImageInterval = record.after_image_interval;
        _afterImages = [.. Enumerable.Range(0, AFTER_IMAGE_COUNT).Select(_ => new InGameAfterImageModel())];
        _nextAfterImage = 0;
        _afterImageTime = InGameTime.Min;
    }

    public void updateAfterImage(bool isCharging, float time)
    {
        if (_afterImages == null)
            return;
        // Fades run before the charging check, so copies already placed go on fading after the
        // charge ends.
        foreach (var image in _afterImages)
        {
            if (image.updateFade())
                image.release();
        }

        var now = InGameTime.Now;
        var next = _afterImages[_nextAfterImage];
        // A slot still visible is not reused: the ring waits on it, which caps the copies at five.
        // After slot 4 the index wraps to 0.
        if (!isCharging || _afterImageTime.addTime(_afterImageInterval) > now || !next.isDisappeared() || _model == null)
            return;
        next.setup(_model, Transform.LocalScale, Transform.Position, Transform.Rotation, _afterImageDuration);
        _afterImageTime = now;
        _nextAfterImage = (_nextAfterImage + 1) % AFTER_IMAGE_COUNT;
    }

    public void releaseAfterImages()
    {
        foreach (var image in _afterImages ?? [])
            image.release();
        _nextAfterImage = 0;
    }
}
