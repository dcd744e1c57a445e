/*
 * Sorts a replay's kill marks into headshots and other kills.
 */
namespace DeadCount.Game.Replays;

public enum ReplayMarkKind
{
    Kill,
    Headshot,
}
