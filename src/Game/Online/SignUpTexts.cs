namespace DeadCount.Game.Online;

/// <summary>The sign-up screen's status lines, exactly as the player sees them (the tags draw as colour).</summary>
public static class SignUpTexts
{
    public const string NoInternet = "Internet Not available";
    public const string EnterEmail = "<color=red>Enter Your Email Please</color>";
    public const string EnterCorrectEmail = "<color=red> Enter Your Correct Email Please </color>";
    public const string Registering = "<color=green> You are Registering... </color>";
    public const string Registered = "<color=green> Succesully Registered </color>";
    public const string AlreadyRegistered = "<color=red>Email Already Registered </color>";
    public const string TryAgain = "<color=red>Please Enter New Email and Try Again. </color>";
}
