namespace Lorvane.Game.Battle;

/// <summary>
/// A lent model's view that stands where its entity stands, turned as it is turned, in every frame that it shows; a released
/// view lets go of its entity.
/// </summary>
public abstract class InGameGraphicsFollowingModelObject<TModel> : InGameGraphicsModelObject<TModel>
    where TModel : InGameModelLoaderBase
{
    protected IInGameGraphicTransform? _transform;

    public override void stateVisible()
    {
        if (_transform is { } t)
            setPose(_model, t.getPosition(), t.getRotation());
    }

    public override void release()
    {
        base.release();
        _transform = null;
    }
}
