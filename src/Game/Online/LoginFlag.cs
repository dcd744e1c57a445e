using DeadCount.Engine.Storage;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Online;

/// <summary>"loginscreen": 1 once a sign-up was accepted, never cleared by the sign-up itself.</summary>
public static class LoginFlag
{
    public static void Set(SaveStore store) => store.SetInt(Keys.LoginScreen, 1);

    public static int Get(SaveStore store) => store.GetInt(Keys.LoginScreen, 0);
}
