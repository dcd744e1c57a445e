using System.Numerics;
using DeadCount.Engine.Navigation;

namespace DeadCount.Kits.Shooter;

// Walking: through the navigation agent on the same object when there is one, straight at the target otherwise.
public sealed partial class AI
{
    public float Speed = 1.3f;

    /// <summary>The brain sets the agent's destination itself; a game behaviour may set it as well.</summary>
    public bool DriveAgent = true;

    private NavAgent? _agent;

    public NavAgent? Agent => _agent;

    private void CreateLegs()
    {
        _agent = GetComponent<NavAgent>();
        if (_agent is null) return;
        _agent.Speed = Speed;
        _agent.StoppingDistance = AttackRange * 0.6f;
    }

    private void Halt()
    {
        if (_agent is null) return;
        _agent.IsStopped = true;
        if (State == AiState.Dead) _agent.Enabled = false;
    }

    private void Chase(Vector3 destination, float distance)
    {
        if (_agent is not null)
        {
            _agent.IsStopped = false;
            _agent.Speed = Speed;
            if (DriveAgent) _agent.SetDestination(destination);
            return;
        }
        Face(destination);
        var step = MathF.Min(Speed * Time.DeltaTime, MathF.Max(0f, distance - AttackRange * 0.6f));
        Transform.Position += Transform.Forward * step;
    }
}
