namespace Window.Tests;

/// Tests that touch the static engine world run one at a time.
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection { }
