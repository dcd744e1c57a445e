/*
 * Checks when a trigger collider tells both objects about an entry. Boot builds one scene for the
 * tests: a trigger zone, a floor and a walker that starts outside the zone, with a Recorder on the
 * zone and one on the walker writing into the same journal list. Each test moves the walker by
 * setting its position, steps the harness so the engine can notice, and reads the journal, which
 * therefore also shows the order of the notices.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Tests.Objects;

namespace DeadCount.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>The trigger lines about the walker; a moving zone also meets the floor, which is not the point here.</summary>
    private static List<string> Entries(List<string> journal) => journal.Where(l => l.Contains("trigger:") && !l.EndsWith("Floor")).ToList();

    private static (Engine.Hosting.GameHarness Harness, List<string> Journal) Boot(bool zoneIsStatic = true)
    {
        var journal = new List<string>();
        var harness = PhysicsScene.Boot(scene =>
        {
            var zone = PhysicsScene.Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), zoneIsStatic, trigger: true);
            zone.GameObject.AddComponent(new Recorder { Id = "zone", Journal = journal, UpdatesToRecord = 0 });
            PhysicsScene.Floor(scene);
            // The walker starts at x = 10, clear of the zone centred on x = 0, so an entry can
            // only come from a later move.
            var walker = PhysicsScene.Capsule(scene, "Walker", new Vector3(10, 1, 0), 0.4f, 1.8f, isStatic: false);
            walker.GameObject.AddComponent(new Recorder { Id = "walker", Journal = journal, UpdatesToRecord = 0 });
        });
        return (harness, journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_a_zone_is_reported_once_to_both_sides_until_the_collider_leaves_and_comes_back(bool zoneIsStatic)
    {
        var (harness, journal) = Boot(zoneIsStatic);
        var walker = harness.Find("Walker").Transform;
        harness.Step(3);
        Assert.Empty(Entries(journal));

        walker.Position = new Vector3(1, 1, 0);
        harness.Step(5);
        Assert.Equal(["zone.trigger:Walker", "walker.trigger:Zone"], Entries(journal));

        // From x = 1 to x = -1 the walker moves but stays inside, so the count must remain at one
        // pair.
        walker.Position = new Vector3(-1, 1, 0);
        harness.Step(5);
        Assert.Equal(2, Entries(journal).Count);

        // A single step outside is enough to end the contact; coming back then adds a second pair,
        // 2 + 2 = 4 lines.
        walker.Position = new Vector3(10, 1, 0);
        harness.Step();
        walker.Position = new Vector3(0, 1, 0);
        harness.Step();
        Assert.Equal(4, Entries(journal).Count);
    }

    [Fact]
    public void A_static_zone_does_not_report_the_static_floor_it_rests_on()
    {
        var (harness, journal) = Boot();
        harness.Step(3);
        // This searches the raw journal, because Entries drops the very lines that end in Floor.
        Assert.DoesNotContain(journal, line => line.Contains("trigger:Floor"));
    }

    [Fact]
    public void A_handler_that_switches_the_entering_object_off_stops_the_other_notice_and_a_later_return_counts_again()
    {
        var (harness, journal) = Boot();
        var walker = harness.Find("Walker");
        // The zone's Recorder was added in Boot, before this Switcher, and its line is still
        // expected although the walker is switched off during the same notice.
        harness.Find("Zone").AddComponent(new Switcher());
        walker.Transform.Position = new Vector3(0, 1, 0);
        harness.Step();
        Assert.False(walker.ActiveSelf);
        Assert.Equal(["zone.trigger:Walker"], Entries(journal));

        // The walker is still inside the zone, so switching it on counts as a new entry. Switcher
        // turns it off again at once, which is why only the zone's line is added.
        walker.SetActive(true);
        harness.Step();
        Assert.Equal(["zone.trigger:Walker", "zone.trigger:Walker"], Entries(journal));
    }

    private sealed class Switcher : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => other.GameObject.SetActive(false);
    }
}
