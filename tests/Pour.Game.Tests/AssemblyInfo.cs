// The game keeps its managers, hub and preference store in statics, as the engine does: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
