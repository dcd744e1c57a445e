using BenchmarkDotNet.Attributes;
using DeadCount.Game.Online;

namespace DeadCount.Benchmarks;

/// <summary>
/// The sign-up's address check on ordinary and hostile input: target under 20 µs for any address up to the
/// 254-character cap, and no growth with input built to make a backtracking matcher explode.
/// </summary>
[MemoryDiagnoser]
public class EmailAddressBenchmarks
{
    private readonly string _ordinary = "zed.slayer-1@mail.example.com";
    private readonly string _nestedLabels = "a@" + string.Concat(Enumerable.Repeat("a-", 120)) + "!";
    private readonly string _longLocal = new string('a', 250) + "@x!";
    private readonly string _huge = new string('a', 100_000) + "@example.com";

    [Benchmark(Baseline = true)]
    public bool Ordinary() => EmailAddress.IsValid(_ordinary);

    [Benchmark]
    public bool NestedLabels() => EmailAddress.IsValid(_nestedLabels);

    [Benchmark]
    public bool LongLocalPart() => EmailAddress.IsValid(_longLocal);

    [Benchmark]
    public bool OverTheCap() => EmailAddress.IsValid(_huge);
}
