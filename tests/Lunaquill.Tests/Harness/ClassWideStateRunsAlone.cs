// The game keeps class-wide state (the sound switches, the registered managers, the remembered items), as it
// was designed to; each test resets it for a fresh run, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
