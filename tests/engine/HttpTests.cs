/*
 * Checks web requests against a local TestServer, inside a game that TestGame.Run steps by hand. A
 * transfer runs in the background, but a request becomes done, and its callback runs, only when
 * the game steps, so the tests step or wait before they read a result. Refusals, size limits and
 * timeouts all end as a finished request with an error, not as an exception.
 */
namespace LooseEnds.Tests;

public class HttpTests
{
    [Fact]
    public void Answers_and_failures_arrive_within_a_frame_on_the_main_thread() =>
        TestGame.Run(game =>
        {
            using var server = new TestServer();
            var thread = 0;
            var good = Http.Post(
                server.Serve("/good", "héllo"),
                "[1]",
                _ => thread = Environment.CurrentManagedThreadId
            );
            // Three ways to fail: an address the server does not know, a body of 5000 bytes
            // against a limit of 4999, and an address that is not on the web.
            HttpRequest[] bad =
            [
                Http.Get(server.Address + "/absent"),
                Http.Get(server.Serve("/long", new byte[5000]), maxBytes: 4999),
                Http.Get("file:///etc/hostname"),
            ];
            good.Transfer.Wait();
            // The bytes have arrived, yet the request stays open until a frame hands the answer
            // over.
            Assert.False(good.IsDone);

            game.Step();
            // The callback stored its thread, which must be the one that steps the game.
            Assert.Equal((true, "héllo", Environment.CurrentManagedThreadId), (good.Ok, good.Text, thread));
            Assert.Contains(("/good", "[1]"), server.Requests);
            Assert.All(bad, request => Assert.True(request.IsDone && !request.Ok));
        });

    [Fact]
    public void Every_address_a_redirect_leads_to_is_judged_as_the_first_was() =>
        TestGame.Run(game =>
        {
            using var server = new TestServer();
            server.Serve("/good", "here");
            server.Redirect("/loop", "/loop");
            HttpRequest[] requests =
            [
                Http.Get(server.Redirect("/moved", "/good")),
                Http.Post(server.Redirect("/posted", server.Address + "/good", 303), "[1]"),
                // A test may reach only loopback addresses, and this one reaches the same server by another.
                Http.Get(server.Redirect("/away", server.Address.Replace("127.0.0.1", "0.0.0.0") + "/good")),
                Http.Get(
                    server.Redirect("/ruled", "/good"),
                    refusal: url => url.EndsWith("/good") ? "Not there." : null
                ),
                Http.Get(server.Address + "/loop"),
                Http.Get(
                    server.Redirect("/file", "file:///etc/hostname"),
                    refusal: url => url.StartsWith("file:") ? "Only https." : null
                ),
            ];
            game.Until(() => requests.All(request => request.IsDone));

            // The results stand in the order of the requests above. A request that failed shows
            // its error, the others their text.
            Assert.Equal(
                [
                    "here",
                    "here",
                    "The redirect to 0.0.0.0 is refused: The network cannot be reached.",
                    "The redirect to 127.0.0.1 is refused: Not there.",
                    "There are more than 10 redirects.",
                    "The redirect to file:///etc/hostname is refused: Only https.",
                ],
                requests.Select(request => request.Error ?? request.Text)
            );
            // Only the moved and the posted request reached the page. The two refused on their way
            // to it must be stopped before anything is sent, or the count would be higher.
            Assert.Equal(2, server.Requests.Count(request => request.Path == "/good"));
        });

    [Fact]
    public void A_silent_server_times_out_while_frames_go_on() =>
        TestGame.Run(game =>
        {
            using var server = new TestServer();
            var request = Http.Get(server.Stall(), timeout: 5);
            // The limit is 5 seconds: at 4.9 the request is still open, and 0.2 later, at 5.1, it
            // has ended.
            game.Wait(4.9);
            Assert.False(request.IsDone);
            game.Wait(0.2);
            Assert.Equal("The request timed out.", request.Error);
        });

    [Fact]
    public void Only_web_links_are_opened() =>
        TestGame.Run(game =>
        {
            foreach (
                var link in new[]
                {
                    "https://example.org/a b",
                    "file:///bin/sh",
                    "/bin/sh",
                    "javascript:alert(1)",
                    "-x",
                    "",
                }
            )
                Device.OpenLink(link);
            // One link of the six passes, with its space escaped as %20. The others are dropped
            // without an exception.
            Assert.Equal(["https://example.org/a%20b"], game.Links);
        });
}
