using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Controls;

/// <summary>Makes the navigation agent on this object chase the player, re-targeting every frame.</summary>
public sealed class ZombieChase : Behaviour, IFrameUpdate
{
    public const string PlayerTag = "Player";

    private Transform? Player;
    private NavAgent? nav;

    /// <summary>Lets this behaviour steer a kit zombie's agent; the zombie's brain then only stops and starts it.</summary>
    public static ZombieChase AddTo(AI zombie)
    {
        zombie.DriveAgent = false;
        return zombie.GameObject.AddComponent<ZombieChase>();
    }

    /// <summary>The player is looked up once, when the object is created; without one the agent stays where it is.</summary>
    protected override void OnCreated()
    {
        Player = FindWithTag(PlayerTag)?.Transform;
        nav = GetComponent<NavAgent>();
    }

    public void OnUpdate()
    {
        if (Player is null || nav is null || Player.GameObject.IsDestroyed) return;
        nav.SetDestination(Player.Position);
    }
}
