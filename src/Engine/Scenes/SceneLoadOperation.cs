using Hatchery.Engine.Routines;

namespace Hatchery.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress stops at 0.9 while <see cref="AllowActivation"/> is false;
/// once allowed, the scene replaces the current one on the next frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>How far loading has come before activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>Called once, right after the new scene is built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
