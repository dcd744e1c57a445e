using DeadCount.Game.Online;

namespace DeadCount.Game.Tests.Online;

public class SignUpBodyTests
{
    // The server reads these bytes: one line, the one key, and the escaping earlier builds sent.
    [Theory]
    [InlineData("a@b.co", """{"email":"a@b.co"}""")]
    [InlineData("zoë+\"x\"<tag>&'@example.org", """{"email":"zo\u00EB\u002B\u0022x\u0022\u003Ctag\u003E\u0026\u0027@example.org"}""")]
    [InlineData("", """{"email":""}""")]
    public void The_body_is_the_address_alone_on_one_line(string address, string body) =>
        Assert.Equal(body, new Person { Email = address }.ToJson());
}
