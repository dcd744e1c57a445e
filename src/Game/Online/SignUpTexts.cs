namespace DeadCount.Game.Online;

/// <summary>The sign-up screen's status lines, exactly as the player sees them (the tags draw as colour).</summary>
public static class SignUpTexts
{
    public const string NoInternet = "No internet connection.";
    public const string EnterEmail = "<color=red>Please enter your e-mail.</color>";
    public const string EnterCorrectEmail = "<color=red>Please enter a correct e-mail address.</color>";
    public const string Registering = "<color=green>Signing you up...</color>";
    public const string Registered = "<color=green>Successfully signed up.</color>";
    public const string AlreadyRegistered = "<color=red>This e-mail is already signed up.</color>";
    public const string TryAgain = "<color=red>Please enter another e-mail and try again.</color>";
}
