using BenchmarkDotNet.Running;

// With no arguments every benchmark runs, so one command prints all the figures; --filter picks some.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
