namespace DeadCount.Game.Tests.Online;

/// <summary>Tests that load the machine on purpose run in this collection, after and apart from all others.</summary>
[CollectionDefinition(nameof(SignUpServerTests), DisableParallelization = true)]
public sealed class SignUpServerStressCollection;
