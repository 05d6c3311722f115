namespace Engine.Tests;

/// <summary>Tests that touch the engine's process-wide objects run one after another.</summary>
[CollectionDefinition("process-wide state", DisableParallelization = true)]
public sealed class ProcessWideState;
