using BenchmarkDotNet.Running;
using Tallowmir.Bench;

// "frames" (the default): the frame harness; "rounds": its whole rounds alone; "coldstart": start-up to the menu's first frame, JIT and native builds, first and later starts; "monkey": 10 seeds of the monkey; "allocs": the types the rounds allocate. Anything else goes to BenchmarkDotNet.
if (args.Length == 0 || args[0] == "frames") return FrameHarness.Run(args);
if (args[0] == "rounds") return WholeRounds.Run(args);
if (args[0] == "coldstart") return ColdStart.Run(args);
if (args[0] == "monkey") return MonkeyBench.Run(args);
if (args[0] == "allocs") return AllocationTypes.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(HeadlessFrameBenchmark).Assembly).Run(args);
return 0;
