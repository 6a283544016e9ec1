// The game keeps process-wide singletons (the player data store, the SDK facade, the sound manager), so
// tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
