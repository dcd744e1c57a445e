using DeadCount.Engine.Hosting;
using DeadCount.Engine.Net;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Online;

/// <summary>
/// The sign-up request in flight, one at a time for the whole game. Its reply is handled when it arrives, whatever
/// the player is looking at by then: a sign-up is stored even after "Not now" or a change of scene, and the screen
/// that sent it hears the outcome only if it is still there.
/// </summary>
public sealed class SignUpClient : IFrameSystem
{
    private WebRequest? _request;
    private SendDataAPI? _screen;

    public bool Busy => _request is not null;

    public static SignUpClient Of(GameRuntime runtime) => GameServices.Of(runtime).SignUp;

    /// <summary>Takes the request to wait for; false (and nothing taken) while another is in flight.</summary>
    public bool TryStart(WebRequest request, SendDataAPI screen)
    {
        if (Busy) return false;
        _request = request;
        _screen = screen;
        return true;
    }

    public void Tick(GameRuntime runtime)
    {
        if (_request is not { IsDone: true } done) return;
        var screen = _screen;
        _request = null;
        _screen = null;
        string statusLine;
        var signedUp = false;
        if (done.Error is { } error)
        {
            runtime.Log.Error(PrintableText.ForLog(error));
            statusLine = error;
        }
        else
        {
            var reply = SignUpReply.Read(done.Text);
            runtime.Log.Write(reply.LogLine);
            statusLine = reply.StatusLine;
            signedUp = reply.Success;
            if (signedUp) PlayerProgress.Of(runtime).MarkSignedUp();
        }
        done.Dispose();
        if (screen is { GameObject.IsDestroyed: false }) screen.Answered(statusLine, signedUp);
    }
}
