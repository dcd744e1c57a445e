/*
 * Runs the sign-up screen against a local test server and checks both sides: what was sent, and
 * what the player sees and the store keeps. A test starts a server with a chosen reply, boots the
 * fixture scene on its address, signs up and reads the result. Replies arrive outside the frame
 * loop, so a test waits for WebRequests to go idle and then steps a frame before it checks. Tests
 * of the hand-over to the menu or of "Not now" send nothing and need no server.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Net;
using DeadCount.Game.Online;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Online;

public class SignUpScreenTests
{
    [Fact]
    public async Task An_accepted_address_is_posted_trimmed_stores_the_flag_and_opens_the_menu_after_one_and_a_half_seconds()
    {
        await using var server = new SignUpServer(new ServerReply.Text("successsfully"));
        using var game = SignUpFixture.Boot(server.Url);

        game.Type(SignUpFixture.Input, "  zed.slayer-1@mail.example.com  ").Press(SignUpFixture.Button);
        // Read before any waiting, so this is the line shown while the request is still under way.
        Assert.Equal(SignUpTexts.Registering, game.Text(SignUpFixture.Info));
        await WebRequests.Of(game.Runtime).WhenIdle();
        game.Step();

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/subscribe_free_win_prize.php?", request.Target);
        Assert.Equal(["application/json"], request.HeaderValues("Content-Type"));
        Assert.Equal(["application/json"], request.HeaderValues("Accept"));
        // Compared as bytes, so spacing, encoding and the trimming of the typed spaces are all
        // pinned.
        Assert.Equal("{\"email\":\"zed.slayer-1@mail.example.com\"}"u8.ToArray(), request.Body);

        Assert.Equal(SignUpTexts.Registered, game.Text(SignUpFixture.Info));
        // The flag is stored as soon as the reply is taken in, not when the menu opens; closing
        // the game during the delay loses nothing.
        Assert.Equal(1, game.Store.GetInt(Keys.LoginScreen));
        Assert.False(game.Get<UiButton>(SignUpFixture.Button).Interactable);
        // 1.4 seconds is just short of the 1.5-second delay and the next 0.15 goes just past it,
        // which pins the delay from both sides.
        game.StepSeconds(1.4);
        Assert.True(game.IsShown(SignUpFixture.Screen));
        Assert.False(game.IsShown(SignUpFixture.Menu));
        game.StepSeconds(0.15);
        Assert.False(game.IsShown(SignUpFixture.Screen));
        Assert.True(game.IsShown(SignUpFixture.Menu));
        Assert.False(game.IsShown(SignUpFixture.Lucky));
    }

    /// <summary>
    /// The accepted word has three s in a row, and the usual spelling is refused. Text after the
    /// first comma does not affect the outcome. The logged number counts the non-empty parts, so
    /// "successsfully,42,extra" gives 3 and ",,," gives 0. The first part is trimmed for the
    /// comparison but logged with its spaces. "inUse" also stores the flag and closes the screen,
    /// as the address is already signed up.
    /// </summary>
    [Theory]
    [InlineData(" successsfully ", SignUpTexts.Registered, 1, "1 /  successsfully ")]
    [InlineData("successsfully,42,extra", SignUpTexts.Registered, 1, "3 / successsfully")]
    [InlineData("successfully", SignUpTexts.TryAgain, 0, "1 / successfully")]
    [InlineData("inUse", SignUpTexts.AlreadyRegistered, 1, "1 / inUse")]
    [InlineData("banned", SignUpTexts.TryAgain, 0, "1 / banned")]
    [InlineData("", SignUpTexts.TryAgain, 0, "0 / ")]
    [InlineData(",,,", SignUpTexts.TryAgain, 0, "0 / ")]
    public async Task The_first_part_of_the_reply_decides_the_status_line(string reply, string line, int stored, string logged)
    {
        await using var server = new SignUpServer(new ServerReply.Text(reply));
        using var game = SignUpFixture.Boot(server.Url);

        await game.SignUp("a@b.co");

        Assert.Equal(line, game.Text(SignUpFixture.Info));
        Assert.Equal(stored, game.Store.GetInt(Keys.LoginScreen));
        Assert.Contains(logged, game.Log.Lines);
        Assert.Equal(stored == 0, game.Get<UiButton>(SignUpFixture.Button).Interactable);
        // Two seconds are past the hand-over delay, so a screen still shown now is one that will
        // stay for another try.
        game.StepSeconds(2);
        Assert.Equal(stored == 0, game.IsShown(SignUpFixture.Screen));
    }

    [Fact]
    public async Task A_server_error_shows_the_status_line_as_the_error_logs_it_and_leaves_the_screen_usable()
    {
        // The body holds the accepted word on purpose: the status code must win, or a failing
        // server could sign the player up.
        await using var server = new SignUpServer(new ServerReply.Text("successsfully", 500, "Internal Server Error"));
        using var game = SignUpFixture.Boot(server.Url);

        await game.SignUp("a@b.co");

        Assert.Equal("HTTP/1.1 500 Internal Server Error", game.Text(SignUpFixture.Info));
        Assert.Contains("error: HTTP/1.1 500 Internal Server Error", game.Log.Lines);
        // HasKey rather than a value of 0: a failure must not write the flag at all.
        Assert.False(game.Store.HasKey(Keys.LoginScreen));
        Assert.True(game.CanPress(SignUpFixture.Button));
    }

    [Theory]
    [InlineData("", SignUpTexts.EnterEmail)]
    [InlineData("    ", SignUpTexts.EnterEmail)]
    [InlineData("player@example.c", SignUpTexts.EnterCorrectEmail)]
    [InlineData("player+tag@example.com", SignUpTexts.EnterCorrectEmail)]
    public async Task A_blank_or_malformed_address_is_not_sent(string typed, string line)
    {
        // The server would accept anything, so an empty request list shows that the game itself
        // held the address back.
        await using var server = new SignUpServer(new ServerReply.Text("successsfully"));
        using var game = SignUpFixture.Boot(server.Url);

        await game.SignUp(typed);

        Assert.Equal(line, game.Text(SignUpFixture.Info));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task Without_network_nothing_is_sent_and_the_screen_says_so()
    {
        await using var server = new SignUpServer(new ServerReply.Text("successsfully"));
        // The server is up and reachable; the reported network status alone must stop the request.
        using var game = SignUpFixture.Boot(server.Url, online: false);

        await game.SignUp("a@b.co");

        Assert.Equal(SignUpTexts.NoInternet, game.Text(SignUpFixture.Info));
        Assert.Empty(server.Requests);
        Assert.False(game.Store.HasKey(Keys.LoginScreen));
    }

    [Fact]
    public void The_first_hand_over_cancels_any_later_one_so_the_menu_is_not_brought_back()
    {
        // No server is started, since this test calls the hand-over directly and sends no request.
        using var game = SignUpFixture.Boot("http://127.0.0.1:9/");
        var api = game.Get<SendDataAPI>(SignUpFixture.Screen);

        // Two accepted replies half a second apart each schedule the hand-over.
        api.ShowMainMenuLater();
        // The first hand-over is due at 1.5 seconds and the second at 2.0. The next step ends at
        // 1.55, between the two.
        game.StepSeconds(0.5);
        api.ShowMainMenuLater();
        game.StepSeconds(1.05);
        Assert.True(game.IsShown(SignUpFixture.Menu));
        Assert.False(game.IsShown(SignUpFixture.Screen));

        // The player has moved on from the menu; the second hand-over must not pull it back.
        game.Find(SignUpFixture.Menu).SetActive(false);
        // Runs on to 3.05 seconds, well past 2.0, when a second hand-over left alive would have
        // shown the menu again.
        game.StepSeconds(1.5);
        Assert.False(game.IsShown(SignUpFixture.Menu));
    }

    [Fact]
    public void The_hand_over_waits_in_game_time()
    {
        using var game = SignUpFixture.Boot("http://127.0.0.1:9/");
        // With time stopped, three seconds of frames add nothing to the delay. After the scale
        // returns to 1 the full 1.5 seconds still have to pass.
        game.Runtime.Time.TimeScale = 0f;

        game.Get<SendDataAPI>(SignUpFixture.Screen).ShowMainMenuLater();
        game.StepSeconds(3);
        Assert.True(game.IsShown(SignUpFixture.Screen));

        game.Runtime.Time.TimeScale = 1f;
        game.StepSeconds(1.55);
        Assert.True(game.IsShown(SignUpFixture.Menu));
    }

    [Fact]
    public void Not_now_hides_the_screen_and_shows_the_menu_without_storing_anything()
    {
        using var game = SignUpFixture.Boot("http://127.0.0.1:9/");

        game.Press(SignUpFixture.NotNow);

        Assert.False(game.IsShown(SignUpFixture.Screen));
        Assert.True(game.IsShown(SignUpFixture.Menu));
        // "Not now" is not a sign-up, so the flag that removes the prompt must stay unset.
        Assert.False(game.Store.HasKey(Keys.LoginScreen));
    }

    [Fact]
    public async Task Each_press_sends_its_own_request_and_the_button_stays_usable_until_a_success()
    {
        await using var server = new SignUpServer(new ServerReply.Text("banned"));
        using var game = SignUpFixture.Boot(server.Url);

        await game.SignUp("first@b.co");
        // Changes the answer of the running server, so the second request meets a different reply
        // in the same game.
        server.Reply = new ServerReply.Text("successsfully");
        await game.SignUp("second@b.co");

        // The list is in order of arrival, and two entries show that the refused address was not
        // sent again with the second press.
        Assert.Equal(["{\"email\":\"first@b.co\"}", "{\"email\":\"second@b.co\"}"], server.Requests.Select(r => r.BodyText));
        Assert.Equal(SignUpTexts.Registered, game.Text(SignUpFixture.Info));
    }

    [Fact]
    public async Task A_reply_that_arrives_after_not_now_still_signs_the_player_up()
    {
        // Holds the reply back until the test sets it, so "Not now" surely comes first, however
        // slow the machine is.
        var letGo = new TaskCompletionSource();
        await using var server = new SignUpServer(new ServerReply.Slow("successsfully", letGo.Task));
        using var game = SignUpFixture.Boot(server.Url);

        game.Type(SignUpFixture.Input, "a@b.co").Press(SignUpFixture.Button).Step();
        game.Press(SignUpFixture.NotNow).Step();
        Assert.False(game.IsShown(SignUpFixture.Screen));
        letGo.SetResult();
        await WebRequests.Of(game.Runtime).WhenIdle();
        game.Step();

        // Hiding the screen must not drop the request: the server has already taken the address,
        // and without the flag the player would be asked again.
        Assert.Equal(1, game.Store.GetInt(Keys.LoginScreen));
        Assert.Contains("1 / successsfully", game.Log.Lines);
        Assert.Equal(SignUpTexts.Registered, game.Text(SignUpFixture.Info));
        Assert.True(game.IsShown(SignUpFixture.Menu));
    }

    [Trait("Category", "Slow")]
    [Fact]
    public async Task One_request_at_a_time_with_the_button_off_until_the_reply_or_the_time_limit()
    {
        // This server does not answer, so the request can end by the time limit alone.
        await using var server = new SignUpServer(new ServerReply.Silent());
        // Long enough that a machine under heavy load still sends the whole request before the limit.
        using var game = SignUpFixture.Boot(server.Url, timeout: TimeSpan.FromSeconds(2));
        var api = game.Get<SendDataAPI>(SignUpFixture.Screen);

        game.Type(SignUpFixture.Input, "a@b.co");
        // The presses are one frame apart and the calls below go round the button, so the
        // one-at-a-time rule has to hold in SignUp as well as in the disabled button.
        for (var i = 0; i < 30; i++) game.Press(SignUpFixture.Button).Step();
        for (var i = 0; i < 5; i++) api.SignUp();
        Assert.False(game.CanPress(SignUpFixture.Button));
        Assert.Equal(SignUpTexts.Registering, game.Text(SignUpFixture.Info));
        await WebRequests.Of(game.Runtime).WhenIdle();
        game.Step();

        await server.Received(1);
        Assert.Single(server.Requests);
        // Once the limit has passed the button works again; otherwise one lost reply would block
        // sign-up until a restart.
        Assert.Equal(WebErrors.Timeout, game.Text(SignUpFixture.Info));
        Assert.True(game.CanPress(SignUpFixture.Button));
        // A second sign-up after the time-out shows that the ended request no longer counts as
        // running; the server then holds two requests in all.
        server.Reply = new ServerReply.Text("successsfully");
        await game.SignUp("a@b.co");
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(SignUpTexts.Registered, game.Text(SignUpFixture.Info));
    }

    /// <summary>
    /// The third row is 258 characters as typed but 254 once trimmed, so length is measured after
    /// trimming. The last row is far over the limit and ends in a valid domain, so its length alone
    /// is what gets it refused.
    /// </summary>
    public static TheoryData<string, bool> LongAddresses => new()
    {
        // 255 characters whose last label has five letters: cut to 254 it would end in four and pass.
        { new string('a', 255 - "@example.abcde".Length) + "@example.abcde", false },
        { new string('a', 254 - "@example.abcd".Length) + "@example.abcd", true },
        { "  " + new string('a', 254 - "@example.abcd".Length) + "@example.abcd  ", true },
        { new string('a', 2 * EmailAddress.MaxLength) + "@example.com", false },
    };

    [Theory]
    [MemberData(nameof(LongAddresses))]
    public async Task The_whole_typed_address_is_checked_and_an_overlong_one_refused_never_cut(string typed, bool sent)
    {
        await using var server = new SignUpServer(new ServerReply.Text("successsfully"));
        using var game = SignUpFixture.Boot(server.Url);

        await game.SignUp(typed);

        Assert.Equal(sent ? 1 : 0, server.Requests.Count);
        // The sent address must equal the whole trimmed text; a shortened one would sign up
        // somebody else's mailbox.
        if (sent) Assert.Equal($"{{\"email\":\"{typed.Trim()}\"}}", server.Requests[0].BodyText);
        else Assert.Equal(SignUpTexts.EnterCorrectEmail, game.Text(SignUpFixture.Info));
    }
}
