namespace Lorvane.Game.DevTools;

/// <summary>A model that listens for <see cref="SampleMessage"/> on the name-keyed bus for as long as it lives.</summary>
public abstract class SampleListeningModelBase : FwModelBase
{
    private readonly FwMessagingSystemManager.FwMessageHandlerDelegate _handler;

    protected SampleListeningModelBase() => _handler = callbackSampleMessage;

    /// <summary>Takes the sample's own message and no other.</summary>
    public bool callbackSampleMessage(FwMessage message) => message is SampleMessage;

    protected override void processAwake()
    {
        base.processAwake();
        FwMessagingSystemManager.attachListener<SampleMessage>(_handler);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwMessagingSystemManager.detachListener<SampleMessage>(_handler);
    }
}

/// <summary>The first of the two listening sample models.</summary>
public sealed class SampleModel : SampleListeningModelBase;

/// <summary>The second listening sample model: two of them show that one message reaches every listener.</summary>
public sealed class SampleModel2 : SampleListeningModelBase;
