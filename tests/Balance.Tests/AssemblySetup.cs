// The tool's runs start processes that each run one game host; the in-process checks share the game's static state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
