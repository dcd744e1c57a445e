namespace DeadCount.Engine.Time;

/// <summary>What a timed step waits for before it goes on. A value type, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, Seconds, UnscaledSeconds, Until }

    internal readonly Kind WaitKind;
    internal readonly double Amount;
    internal readonly Func<bool>? Condition;

    private Wait(Kind kind, double amount, Func<bool>? condition)
    {
        WaitKind = kind;
        Amount = amount;
        Condition = condition;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume once this much scaled game time has passed; stands still while paused.</summary>
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds, null);

    /// <summary>Resume after real time, also while paused. Only for work that must run during a pause.</summary>
    public static Wait UnscaledSeconds(double seconds) => new(Kind.UnscaledSeconds, seconds, null);

    /// <summary>Resume in the first frame in which the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);
}
