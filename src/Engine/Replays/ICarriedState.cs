namespace DeadCount.Engine.Replays;

/// <summary>
/// A frame system whose state carries from one scene into the next and steers play (a reader that compares
/// with the frame before or smooths over frames): a recording saves it as the scene comes in, and a replay
/// starts the system from there.
/// </summary>
public interface ICarriedState
{
    /// <summary>
    /// The name the state is filed under in replay files: fixed for good, whatever the type is called later,
    /// or the replays recorded before would lose it.
    /// </summary>
    string CarriedId { get; }

    void Save(BinaryWriter into);

    void Load(BinaryReader from);
}
