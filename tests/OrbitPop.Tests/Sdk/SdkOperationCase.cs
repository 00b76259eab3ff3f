namespace OrbitPop.Tests.Sdk;

/// <summary>
/// One call of an SDK operation: what the facade hands its agent, and which method of the Java
/// bridge the Android agent calls with which Java arguments (maps as their entries).
/// </summary>
public sealed record SdkOperationCase(
    string Key,
    Action<ZoGameSdkIAgent> Invoke,
    string Operation,
    object[] Args,
    string JavaMethod,
    object[] JavaArgs);
