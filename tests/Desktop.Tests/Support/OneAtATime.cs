// Each test runs real programs, X servers and helpers such as xclip, which must answer the game within SDL's patience.
// Side by side they starve each other of the processor on a small machine, so they take their turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
