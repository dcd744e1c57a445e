using System.Collections;

namespace DeadCount.Engine.Time;

/// <summary>A kept two-part step: one wait (read when it starts), then a call. Restarting it allocates nothing.</summary>
public sealed class WaitThen(Func<Wait> wait, Action then) : IEnumerator<Wait>
{
    private int _part;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (_part++)
        {
            case 0:
                Current = wait();
                return true;
            case 1:
                then();
                return false;
            default:
                return false;
        }
    }

    public void Reset()
    {
        _part = 0;
        Current = default;
    }

    public void Dispose() { }
}
