// The run's state (RunState: settings, kept and scene instances, flags) is program-wide: tests that change it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
