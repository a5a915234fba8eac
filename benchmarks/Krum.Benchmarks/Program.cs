/*
 * Hands the run to the tool whose command word is the first argument and returns its exit code;
 * otherwise the arguments go to BenchmarkDotNet's switcher and the code is 0.
 */
using BenchmarkDotNet.Running;
using Krum.Benchmarks;

if (args.Length > 0 && args[0] == PreparedStudios.Command) return PreparedStudios.Run(args);
if (args.Length > 0 && args[0] == AutoplaySoak.Command) return AutoplaySoak.Run(args);
if (args.Length > 0 && args[0] == SaveFloorRounds.Command) return SaveFloorRounds.Run(args);
if (args.Length > 0 && args[0] == LoadRatioRounds.Command) return LoadRatioRounds.Run(args);
if (args.Length > 0 && args[0] == FrameRun.Command) return FrameRun.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;
