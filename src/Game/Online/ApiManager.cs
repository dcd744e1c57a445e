using DeadCount.Engine.Hosting;
using DeadCount.Engine.Net;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Online;

/// <summary>
/// Settings of the game's web API (base address "api-url", store path, prompt) with the same address checks as
/// the sign-up screen. One per running game; nothing in the game calls it yet.
/// </summary>
public sealed class ApiManager
{
    public const string DefaultBaseUrl = "https://api.deadcount.example/public/api/";

    private readonly GameRuntime _runtime;

    public string SendDatabaseUrl = DefaultBaseUrl;
    public string SendDataApiUrl = "store?";
    public string NullFieldMessage = "Enter your email please";
    public bool IsApiCalled;
    public bool IsGameStarted;
    public WebForm? Form;
    public Dictionary<string, string>? Headers;
    public int GameId;
    public string? Email;
    public int TimePlayed;
    public float TotalCash;
    public int CashOut;
    public float GameRunningTime;

    public ApiManager(GameRuntime runtime)
    {
        _runtime = runtime;
        SendDatabaseUrl = runtime.Settings.Get(GameFlags.ApiUrl);
    }

    /// <summary>The single instance of this game, made with the game's services.</summary>
    public static ApiManager Instance(GameRuntime runtime) => GameServices.Of(runtime).Api;

    private GameRuntime Runtime => _runtime;

    public bool IsInternetAvailable() => Runtime.Platform.Network.IsReachable;

    public void SetLoginScreenCalled() => PlayerProgress.Of(Runtime).MarkSignedUp();

    public int IsLoginScreenCalled() => PlayerProgress.Of(Runtime).LoginScreen;

    public bool IsEmailInputNull(string text) => EmailAddress.IsBlank(text);

    public bool IsValid(string emailaddress) => EmailAddress.IsValid(emailaddress);
}
