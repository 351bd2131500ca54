using BenchmarkDotNet.Running;

// `dotnet run -c Release --project bench/Pour.Bench.Puzzle -- --filter '*'` runs the generator, level file and solver benches;
// pass a filter such as '*Frame*' to run one group.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
