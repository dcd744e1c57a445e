using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>Fills the splash bar over the time until the start-up scene hands over.</summary>
public sealed class SplashProgress : Behaviour, IFrameUpdate
{
    public const float HandOverSeconds = 2.5f;

    public UiImage? Bar { get; init; }
    private float _elapsed;

    public void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        if (Bar is not null) Bar.FillAmount = _elapsed / HandOverSeconds;
    }
}
