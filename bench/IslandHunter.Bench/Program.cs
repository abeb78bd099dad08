/*
 * Passes the command line to BenchmarkDotNet, which selects among this assembly's benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(IslandHunter.Bench.EngineBenchmarks).Assembly).Run(args);
