/*
 * Notes each hook as "id.what" in a list that several recorders can share, which gives tests one
 * ordered record across objects. Journal and Id must be set before the hooks run, or the entries
 * go to the recorder's own list.
 */
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Engine.Tests.Objects;

/// <summary>Writes every life-cycle call it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour, IFrameUpdate
{
    public List<string> Journal { get; set; } = new();

    public string Id { get; set; } = "";

    /// <summary>
    /// Counts down by one per update, so the default notes the first only and 0 notes none.
    /// </summary>
    public int UpdatesToRecord { get; set; } = 1;

    private void Note(string what) => Journal.Add($"{Id}.{what}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnTriggerEnter(Collider other) => Note("trigger:" + other.Name);

    public void OnUpdate()
    {
        if (UpdatesToRecord-- > 0) Note("update");
    }
}
