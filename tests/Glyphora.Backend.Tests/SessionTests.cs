namespace Glyphora.Backend.Tests;

/// <summary>
/// A write's path and value are read when the request comes in, and the rest waits for its turn under the lock, as
/// on a server.
/// </summary>
public sealed class SessionTests : IAsyncLifetime
{
    private readonly World world = new();

    public async ValueTask InitializeAsync() => await world.Start();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public void Every_time_placeholder_of_a_write_becomes_the_time_of_its_turn()
    {
        var (session, home) = SignIn();
        // Each value as written with the placeholders, and as read with the time of the write's turn.
        string[] values =
        [
            "TIME",
            """{"at":TIME,"list":[1,TIME,[TIME]]}""",
            """{"a":{"b":{"c":{"d":TIME}}},"e":TIME}""",
        ];
        foreach (var value in values)
        {
            var write = session.Prepare(new Request.Write(home, value.Replace("TIME", Player.Time)));
            world.Time.Advance(TimeSpan.FromSeconds(3));
            Assert.Equal(Reply.Done, write.Rest());
            Assert.Equal(value.Replace("TIME", $"{world.Now}"), session.Answer(new Request.Read(home)).Json);
        }
    }

    [Fact]
    public void What_is_wrong_with_a_write_is_told_in_its_turn_as_before()
    {
        var (session, home) = SignIn();
        var keys = $"A key has 1 to {DatabaseKey.MaxLength} characters, without / . # $ [ ] or control characters.";
        (string Path, string Json, CloudError Error, string Message)[] cases =
        [
            (home, "{", CloudError.Invalid, "The value is not valid JSON: "),
            (home, """{"a":{"b.c":1}}""", CloudError.Invalid, keys),
            ($"{home}/a#", "{", CloudError.Invalid, keys),
            (home, new string('1', NodeJson.MaxLength + 1), CloudError.TooLarge, NodeJson.TooLong),
        ];
        foreach (var (path, json, error, message) in cases)
        {
            var reply = session.Prepare(new Request.Write(path, json)).Rest();
            Assert.Equal(error, reply.Error);
            Assert.StartsWith(message, reply.Message);
        }
        Assert.Null(session.Answer(new Request.Read(home)).Json);

        // A connection that has ended is told so, whatever it wrote.
        var ending = session.Prepare(new Request.Write(home, "{"));
        session.Dispose();
        Assert.Equal(Reply.Unreachable, ending.Rest());
    }

    private (Session Session, string Home) SignIn()
    {
        var session = new Session(world.Backend, _ => { });
        var credential = session.Answer(new Request.CreateAnonymous()).Credential!;
        Assert.Null(session.Answer(new Request.SignIn(credential.Token, null)).Error);
        return (session, $"playerProgress/{credential.User.UserId}");
    }
}
