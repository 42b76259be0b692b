/*
 * Runs HttpRequest against a loopback server and checks bodies, form fields, error statuses and
 * bad addresses. Finish waits for IsDone on the test's own thread without running a frame, so a
 * request has to complete without help from the engine loop.
 */
namespace RirazOvuviru.Tests;

public sealed class HttpRequestTests
{
    [Fact]
    public void Requests_carry_their_bodies_and_finish_without_frames()
    {
        using var server = new LoopbackServer();
        var echo = server.Serve("echo", request => new(request.Body));
        var field = server.Serve("field", request => new($"{request.Method} {request.Field("name")}"));

        // The byte order mark in front of the served text must not show up in Text.
        Assert.Equal("héllo", Finish(HttpRequest.Get(server.Serve("text", "\uFEFFhéllo"))).Text);
        // The value holds & and =, which would split the field in two if the form were not
        // escaped.
        Assert.Equal("POST a&b=c d", Finish(HttpRequest.PostForm(field, [new("name", "a&b=c d")])).Text);
        Assert.Equal([0, 255, 7], Finish(HttpRequest.Post(echo, [0, 255, 7])).Bytes);
    }

    [Fact]
    public void An_error_status_is_an_error_that_keeps_its_body()
    {
        using var server = new LoopbackServer();
        var request = Finish(HttpRequest.Get(server.Serve("busy", "later", 503)));
        Assert.StartsWith("503", request.Error);
        Assert.Equal("later", request.Text);
    }

    /// <summary>
    /// An empty address, a scheme other than HTTP and a refused connection must all end through
    /// IsDone and Error, not as an exception from Get.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://127.0.0.1:1/")]
    public void A_bad_address_ends_as_an_error(string url) => Assert.NotNull(Finish(HttpRequest.Get(url)).Error);

    private static HttpRequest Finish(HttpRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)));
        return request;
    }
}
