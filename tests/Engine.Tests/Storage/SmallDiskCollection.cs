namespace DeadCount.Engine.Tests.Storage;

/// <summary>
/// Tests on a small disk run alone, after all others in this process. A child process started by another test
/// gets a copy of every open file (until it starts its program), so a file on the small disk that was deleted or
/// replaced meanwhile keeps its pages for a while: freeing comes late and room shows up while the disk should be full.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SmallDiskCollection
{
    public const string Name = "small disk";
}
