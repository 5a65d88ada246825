namespace Lorvane.Game.Network.RequestAPI;

/// <summary>An operation that sends nothing but the empty record.</summary>
public abstract class APITaskHandle_NoRequestParam<TResponse>() : APITaskHandle<EmptyParam, TResponse>(new EmptyParam())
    where TResponse : class;

/// <summary>An operation whose reply carries nothing.</summary>
public abstract class APITaskHandle_NoResponseParam<TRequest>(TRequest requestParam) : APITaskHandle<TRequest, EmptyParam>(requestParam);

public abstract class APITaskHandle_NoRequestAndResponseParam() : APITaskHandle<EmptyParam, EmptyParam>(new EmptyParam());
