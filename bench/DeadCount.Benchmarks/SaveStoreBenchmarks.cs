/*
 * Times single reads and writes against an in-memory store that Setup first fills with 43 entries,
 * so each lookup runs in a populated store.
 */
using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Storage;

namespace DeadCount.Benchmarks;

/// <summary>Keys read and written every frame ("Coin", "grenade"): target at most 50 ns and 0 B each.</summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private readonly SaveStore _store = SaveStore.InMemory();
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 40; i++) _store.SetInt("Gun" + i, i);
        _store.SetInt("Coin", 10000);
        _store.SetInt("grenade", 3);
        _store.SetString("ads.consent", "granted");
    }

    [Benchmark]
    public int GetInt() => _store.GetInt("Coin");

    [Benchmark]
    public void SetIntSameValue() => _store.SetInt("grenade", 3);

    /// <summary>
    /// Incrementing before the write gives each call a different number from the call before it.
    /// </summary>
    [Benchmark]
    public void SetIntNewValue() => _store.SetInt("grenade", ++_value);
}
