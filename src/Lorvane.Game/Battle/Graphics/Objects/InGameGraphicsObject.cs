namespace Lorvane.Game.Battle;

/// <summary>
/// The view of one battle entity. The render pass shows it while its own test holds and it is not forced hidden, poses it every
/// shown frame, and hides it, giving back its model, when the test fails.
/// </summary>
public abstract class InGameGraphicsObject
{
    protected bool _visible;
    protected bool _forceInvisible;

    public bool IsVisible => _visible;

    protected static InGameGraphicsManager? GraphicsManager => InGameGraphicsManager.Instance;

    protected static IInGameBattleResources? ResourceManager => InGameBattleResources.Current;

    public virtual bool isDisplay() => true;

    public virtual void onVisible()
    {
    }

    public virtual void onInvisible()
    {
    }

    public virtual void stateVisible()
    {
    }

    public virtual void release()
    {
    }

    public void setForceInvisible(bool isInvisible) => _forceInvisible = isInvisible;

    public bool isForceInvisible() => _forceInvisible;

    /// <summary>One render pass: appearing poses in the same pass, disappearing does not.</summary>
    public void update()
    {
        comeOrGo();
        if (_visible)
            stateVisible();
    }

    /// <summary>While paused objects only come and go; the shown ones stand at their last pose.</summary>
    public void updatePause() => comeOrGo();

    private void comeOrGo()
    {
        var show = !_forceInvisible && isDisplay();
        if (show == _visible)
            return;
        _visible = show;
        if (show)
            onVisible();
        else
            onInvisible();
    }

    public void _release()
    {
        release();
        _visible = false;
        _forceInvisible = false;
    }

    /// <summary>Gives a model back to the battle's resources and forgets it.</summary>
    protected static void giveBack<T>(ref T? model)
        where T : InGameModelLoaderBase
    {
        if (model != null)
            ResourceManager?.releaseModel(model);
        model = null;
    }

    protected static void setPose(InGameModelLoaderBase? model, Vector3 position, Quaternion rotation)
    {
        if (!model.IsAlive())
            return;
        model.Transform.Position = position;
        model.Transform.Rotation = rotation;
    }

    protected static bool isSphereWithinCamera(Vector3 center, float radius) =>
        GraphicsManager?.isSphereWithinCamera(center, radius) ?? false;
}
