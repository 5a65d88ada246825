namespace Lorvane.Game.Battle;

// The marks that hang over the 3D scene are pooled: gauges grow as needed, numbers and stamps are reused oldest first.
public sealed partial class InGameUIController
{
    public InGameUIGauge3D.Handle? createEnemyHpGauge(IInGameGraphicTransform_Hp transform, float offset3d, float offset2d) =>
        takeGauge(_enemyHpGauges, _enemyHpGaugePrefab)?.setTransform(transform, offset3d, offset2d);

    public InGameUIGauge3D.Handle? createEnemyHpGauge(IInGameGraphicTransform_Hp transform, float offset3d, float offset2d, Element element, int level)
    {
        if (takeGauge(_enemyHpGauges, _enemyHpGaugePrefab) is not { } gauge)
            return null;

        gauge.setEnemyParam(_largeAttributeIconDic.GetValueOrDefault(element), level);
        return gauge.setTransform(transform, offset3d, offset2d);
    }

    public InGameUIGauge3D.Handle? createPlayerHpGauge(IInGameGraphicTransform_Hp transform, float offset3d, float offset2d) =>
        takeGauge(_playerHpGauges, _playerHpGaugePrefab)?.setTransform(transform, offset3d, offset2d);

    /// <summary>A hit's number over the unit, or the hit added to the number that still pops in over it.</summary>
    public void createDamage(InGameUIDamage3D.Type type, int damage, IInGameGraphicTransform transform, float offset3d, float offset2d)
    {
        foreach (var shown in _damages)
        {
            if (shown.IsAlive() && shown.tryAdd(type, damage, transform))
                return;
        }

        takeMark(_damages, DAMAGE_COUNT_MAX, _damagePrefab, _damageTop, static mark => mark.isActive())
            ?.start(type, damage, transform, offset3d, offset2d);
    }

    public void createNoiseScore(uint score, float multiplying, IInGameGraphicTransform transform, float offset3d, float offset2d) =>
        takeMark(_noiseScores, NOISE_SCORE_COUNT_MAX, _noiseScorePrefab, _noiseScoreTop, static mark => mark.isActive())
            ?.setScore(score, multiplying, transform, offset3d, offset2d);

    public void activationStamp(IInGameGraphicTransform transform, InGameStampId stampId) =>
        takeMark(_stamps, STAMP_COUNT_MAX, _stamp, _stampTop, static mark => mark.isActive())?.activationStamp(transform, stampId);

    /// <summary>The damage numbers in the pool, oldest first.</summary>
    public IReadOnlyCollection<InGameUIDamage3D> Damages => _damages;

    private InGameUIGauge3D? takeGauge(List<InGameUIGauge3D> gauges, InGameUIGauge3D? template)
    {
        foreach (var gauge in gauges)
        {
            if (gauge.IsAlive() && !gauge.isActive())
                return gauge;
        }

        if (template.OrNull() is not { } prefab)
            return null;

        var created = prefab.SceneObject.Clone(_hpGaugeTop.OrNull()).GetComponent<InGameUIGauge3D>()!;
        gauges.Add(created);
        return created;
    }

    /// <summary>
    /// A full pool, or one whose oldest mark has finished, reuses that mark and draws it on top; otherwise a new one is made.
    /// The mark goes to the back of the queue either way.
    /// </summary>
    private static T? takeMark<T>(Queue<T> queue, int cap, T? template, Transform? parent, Func<T, bool> isShowing) where T : Component
    {
        T mark;
        if (queue.Count >= cap || (queue.TryPeek(out var oldest) && !isShowing(oldest)))
        {
            mark = queue.Dequeue();
            mark.Transform.MoveToLast();
        }
        else if (template.OrNull() is { } prefab)
        {
            mark = prefab.SceneObject.Clone(parent.OrNull()).GetComponent<T>()!;
            mark.SceneObject.SetActive(true);
        }
        else
        {
            return null;
        }

        queue.Enqueue(mark);
        return mark;
    }
}
