namespace Lorvane.Game.Battle;

/// <summary>
/// The enemies as the battle shows them: a model, or a gimmick's graphic, that follows each one, its barrier effects, its HP gauge
/// in the HUD, and the burst of cubes at a defeat.
/// </summary>
public sealed class InGameEnemyViews(InGameGraphicsManager graphics, Func<InGameUIController?> hud) : IInGameEnemyViews
{
    public int createEnemyGraphics(InGameEnemyBase owner, uint id, bool isGimmick, bool isClone)
    {
        var view = (isGimmick, owner) switch
        {
            (true, IInGameGraphicTransformState gimmick) => graphics.createGimmick(gimmick, id),
            (false, IInGameGraphicsEnemy enemy) => graphics.createEnemy(enemy, id, isClone),
            _ => InGameGraphicsObjectId.Invalid,
        };
        return (int)view.Value;
    }

    public void releaseGraphics(int graphicsId) => graphics.releaseObject(idOf(graphicsId));

    public void setupBarrier(int graphicsId, bool barrier, bool invincibleBarrier)
    {
        if (graphics.getObject<InGameGraphicsEnemy>(idOf(graphicsId)) is not { } view)
            return;
        if (barrier)
            view.setupBarrier();
        if (invincibleBarrier)
            view.setupInvBarrier();
    }

    public IInGameEnemyHpGauge? createEnemyHpGauge(InGameEnemyBase owner, float offset3d, float offset2d, Element? element, int level)
    {
        if (hud() is not { } controller)
            return null;
        var handle = element is { } shown
            ? controller.createEnemyHpGauge(owner, offset3d, offset2d, shown, level)
            : controller.createEnemyHpGauge(owner, offset3d, offset2d);
        return handle is null ? null : new HpGauge(handle);
    }

    public void createCubeEffect(Element element, InGameEnemyBossType bossType, Vector3 position, float spread) =>
        graphics.CubeEffect.create(element, bossType, position, spread);

    private static InGameGraphicsObjectId idOf(int graphicsId) => new((uint)graphicsId);

    /// <summary>The enemy's hold on its gauge in the HUD's pool.</summary>
    private sealed class HpGauge(InGameUIGauge3D.Handle handle) : IInGameEnemyHpGauge
    {
        public void setVisible(bool visible) => handle.setVisible(visible);

        public void end() => handle.end();
    }
}
