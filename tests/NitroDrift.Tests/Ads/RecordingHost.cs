using NitroDrift.Ads;

namespace NitroDrift.Tests.Ads;

/// <summary>A host that writes down every call and answers only when a test tells it to.</summary>
internal sealed class RecordingHost : IHostBridge
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs when a call arrives (a test's scripted host answer).</summary>
    public Action<string, string>? OnCall { get; set; }

    public void Call(string name, string parameter)
    {
        Calls.Add(parameter.Length == 0 ? name : $"{name}({parameter})");
        OnCall?.Invoke(name, parameter);
    }
}
