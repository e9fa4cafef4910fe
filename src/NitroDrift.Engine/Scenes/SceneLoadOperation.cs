namespace NitroDrift.Engine;

/// <summary>
/// A scene being built in the background. Progress runs to 0.9 while building and stays there
/// until <see cref="AllowSceneActivation"/> is set; activation happens at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal bool BuildFinished;
    internal IEnumerator<float>? Builder;
    internal Scene? Target;

    public bool KeepWaiting => !IsDone;

    public event Action<SceneLoadOperation>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}
