/*
 * Spreads one model's flow parameter over its renderers. addModelUVScrollController puts this
 * component on the model's object, and setupModelUVScroll matches each record's mesh name to a
 * renderer controller and gives that object a FwModelUVScroll with the record's parameter. Because
 * the model parameter is stored, processAwake can set up a model that already carries one.
 */
namespace Lorvane.Game.Presentation;

/// <summary>Hands a model-wide flow to the model's renderers by their names, each getting a scroller of its own.</summary>
public class FwModelUVScrollController : FwModelBase
{
    [Stored] private FwModelUVScrollParameter? _uvScrollModelParam;

    public static void addModelUVScrollController(FwModelBase? model, FwModelUVScrollParameter? modelUVScrollParam)
    {
        if (model == null || modelUVScrollParam == null)
            return;

        model.SceneObject.GetOrAddComponent<FwModelUVScrollController>().initModelUVScroll(modelUVScrollParam);
    }

    /// <summary>Only when none was set.</summary>
    public void initModelUVScroll(FwModelUVScrollParameter uvScrollModelParam)
    {
        if (_uvScrollModelParam == null)
            setupModelUVScroll(uvScrollModelParam);
    }

    /// <summary>
    /// Replaces a parameter set before, unlike initModelUVScroll.
    /// </summary>
    public void setupModelUVScroll(FwModelUVScrollParameter uvScrollModelParam)
    {
        _uvScrollModelParam = uvScrollModelParam;
        foreach (var record in uvScrollModelParam.getMeshParams())
        {
            // A record whose name matches no renderer is skipped; with duplicate object names only
            // the first match gets the flow.
            if (getAllRendererController()?.Find(controller => controller.getObjectName() == record.getMeshName()) is not { } controller)
                continue;

            controller.SceneObject.GetOrAddComponent<FwModelUVScroll>().initUVScroll(record.getUVScrollParameter());
        }
    }

    protected override void processAwake()
    {
        base.processAwake();
        if (_uvScrollModelParam != null)
            setupModelUVScroll(_uvScrollModelParam);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }
}
