namespace DeadCount.Engine.Scenes;

/// <summary>
/// One entry of the build order: a name and the function that builds the scene's objects, as a scene editor
/// would have saved them.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Scene, SceneContext> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<Scene, SceneContext> Build { get; }

    /// <summary>
    /// The progress the background load reports in its successive frames before it is ready (the last value
    /// is the ready point, 0.9). A slower scene lists more steps.
    /// </summary>
    public IReadOnlyList<float> LoadProgress { get; init; } = [0.9f];

    /// <summary>The load completes within the request itself, without waiting for activation.</summary>
    public bool LoadsInstantly { get; init; }
}
