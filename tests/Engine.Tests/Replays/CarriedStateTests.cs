/*
 * Checks that state carried by frame systems is saved in blocks named by CarriedId and loaded by
 * that name, not by position. Each test adds Counter systems to one bare runtime, saves it with
 * CarriedState.Save, and loads the bytes into a second runtime with a different set of systems.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Replays;

namespace DeadCount.Engine.Tests.Replays;

public class CarriedStateTests
{
    /// <summary>
    /// A minimal system whose whole state is one int, so its block is exactly four bytes long.
    /// </summary>
    private sealed class Counter(string id) : IFrameSystem, ICarriedState
    {
        public int Value;

        public string CarriedId => id;

        public void Tick(GameRuntime runtime) { }

        public void Save(BinaryWriter into) => into.Write(Value);

        public void Load(BinaryReader from) => Value = from.ReadInt32();
    }

    private static GameHarness Bare() => new(new RuntimeOptions { Scenes = [] });

    [Fact]
    public void Each_block_goes_under_its_system_s_id_and_comes_back_to_the_system_with_that_id_whatever_the_order()
    {
        using var recorded = Bare();
        recorded.Runtime.AddSystem(new Counter("Old.Namespace.First") { Value = 7 });
        recorded.Runtime.AddSystem(new Counter("Second") { Value = -3 });
        var saved = CarriedState.Save(recorded.Runtime);

        using (var r = new BinaryReader(new MemoryStream(saved)))
        {
            // A block is the id, the length of its data and then the data, here 4 and 7. Tuple
            // elements are evaluated left to right, so the reads follow the stream.
            Assert.Equal(("Old.Namespace.First", 4, 7), (r.ReadString(), r.ReadInt32(), r.ReadInt32()));
            Assert.Equal(("Second", 4, -3), (r.ReadString(), r.ReadInt32(), r.ReadInt32()));
        }

        using var replayed = Bare();
        Counter second = new("Second"), first = new("Old.Namespace.First"), other = new("Third") { Value = 5 };
        replayed.Runtime.AddSystem(second);
        replayed.Runtime.AddSystem(other);
        replayed.Runtime.AddSystem(first);
        CarriedState.Load(replayed.Runtime, saved);
        // "Third" has no block in the saved bytes, so it must keep the 5 it started with.
        Assert.Equal((7, -3, 5), (first.Value, second.Value, other.Value));
    }

    [Fact]
    public void A_block_for_a_system_this_game_does_not_have_is_passed_over()
    {
        using var recorded = Bare();
        recorded.Runtime.AddSystem(new Counter("Gone") { Value = 1 });
        recorded.Runtime.AddSystem(new Counter("Kept") { Value = 2 });
        var saved = CarriedState.Save(recorded.Runtime);

        using var replayed = Bare();
        var kept = new Counter("Kept");
        replayed.Runtime.AddSystem(kept);
        // The block for "Gone" comes first, so loading has to step over its data by the stored
        // length to find the block for "Kept".
        CarriedState.Load(replayed.Runtime, saved);
        Assert.Equal(2, kept.Value);
    }
}
