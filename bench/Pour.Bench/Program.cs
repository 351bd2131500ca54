using BenchmarkDotNet.Running;

// `dotnet run -c Release --project bench/Pour.Bench -- --filter '*'` runs everything;
// pass a filter such as '*Frame*' to run one group.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
