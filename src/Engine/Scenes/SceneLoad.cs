namespace DeadCount.Engine.Scenes;

/// <summary>A background scene load in single mode: progress 0..1, a done flag and the activation permission.</summary>
public sealed class SceneLoad
{
    private int _step = -1;

    internal SceneLoad(SceneDefinition? definition, int buildIndex, string requested)
    {
        Definition = definition;
        BuildIndex = buildIndex;
        Requested = requested;
        if (definition is null) { Failed = true; IsDone = true; }
    }

    internal SceneDefinition? Definition { get; }

    internal int BuildIndex { get; }

    internal Scene? Built { get; set; }

    /// <summary>The scene name or index as asked for.</summary>
    public string Requested { get; }

    /// <summary>0 at the request; holds at 0.9 while activation is withheld; 1 once the new scene runs.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The scene asked for is not in the build; nothing was loaded or replaced.</summary>
    public bool Failed { get; }

    /// <summary>While false the load stops at 0.9 and the old scene stays.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal bool AtLastStep => _step >= Definition!.LoadProgress.Count - 1;

    internal bool ReadyToActivate => !Failed && !IsDone && AtLastStep && Built is not null;

    /// <summary>One frame of loading work.</summary>
    internal void Advance()
    {
        if (IsDone || Failed) return;
        var steps = Definition!.LoadProgress;
        if (_step < steps.Count - 1) _step++;
        Progress = steps.Count == 0 ? 0.9f : Math.Min(steps[_step], 0.9f);
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
