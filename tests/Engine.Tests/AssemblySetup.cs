// One game host runs at a time and the game keeps static state (singletons, static events), so tests never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
