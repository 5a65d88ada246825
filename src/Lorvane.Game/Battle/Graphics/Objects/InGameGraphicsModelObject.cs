namespace Lorvane.Game.Battle;

/// <summary>
/// A view of one model that the battle's resources lend it: the model is taken when the view shows and holds none, and given back
/// when the view hides or is released, so a view out of sight holds no model. Which model, and how it stands, is each view's own.
/// </summary>
public abstract class InGameGraphicsModelObject<TModel> : InGameGraphicsObject
    where TModel : InGameModelLoaderBase
{
    protected TModel? _model;

    public TModel? Model => _model;

    /// <summary>The model this view shows, from the battle's resources; none when the view has nothing to show yet.</summary>
    protected abstract TModel? takeModel(IInGameBattleResources resources);

    public override void onVisible()
    {
        if (_model == null && ResourceManager is { } resources)
            _model = takeModel(resources);
    }

    public override void onInvisible() => giveBack(ref _model);

    public override void release() => giveBack(ref _model);
}
