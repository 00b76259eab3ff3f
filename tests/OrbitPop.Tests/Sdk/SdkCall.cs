namespace OrbitPop.Tests.Sdk;

/// <summary>One operation received by a <see cref="RecordingSdkAgent"/>, with copies of its arguments.</summary>
public sealed record SdkCall(string Name, IReadOnlyList<object> Args)
{
    /// <summary>The argument at <paramref name="index"/>, as the type the operation takes.</summary>
    public T Arg<T>(int index) => (T)Args[index];

    public override string ToString() => Name + "(" + string.Join(", ", Args) + ")";
}
