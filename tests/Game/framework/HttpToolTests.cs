/*
 * Runs HttpTool against a real HttpListener on the loopback address. The test issues requests
 * inside the game host, Answer replies to one request at a time, and StepUntil steps the game
 * until the callback has added to the shared answers list. A request must be issued before Answer
 * is awaited, since Answer gives up after 30 seconds.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brackmoor.Tests;

public sealed class HttpToolTests : GameTest
{
    [Fact]
    public async Task AnswersAndErrorsComeBackInAFrameAndAStoppedRequestNever()
    {
        ExpectError("HTTP 404");
        Game.Launch();
        using var server = StartServer(out var address);
        var http = new HttpTool();
        List<string?> answers = [];

        Game.Host.Run(() =>
        {
            // The stopped request shares the answers list, so a late callback from it would add an
            // entry and break the final comparison.
            http.Stop(http.Get("no address", answers.Add));
            http.Post(address, "{\"镇\":1}", answers.Add);
        });
        await Answer(server, HttpStatusCode.OK);
        StepUntil(() => answers.Count == 1);
        Game.Host.Run(() => http.Get(address, answers.Add));
        await Answer(server, HttpStatusCode.NotFound);
        StepUntil(() => answers.Count == 2);

        Assert.Equal(["POST application/json {\"镇\":1}", null], answers);
    }

    private static HttpListener StartServer(out string address)
    {
        // Port 0 lets the system pick a free port. The probe must be disposed before the listener
        // starts, or the port would still be taken.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}/";
        }

        var server = new HttpListener { Prefixes = { address } };
        server.Start();
        return server;
    }

    private static async Task Answer(HttpListener server, HttpStatusCode status)
    {
        var call = await server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(30));
        var body = await new StreamReader(call.Request.InputStream).ReadToEndAsync();
        call.Response.StatusCode = (int)status;
        // Echoes method, content type and body, so the caller's answer shows what was really sent.
        call.Response.Close(Encoding.UTF8.GetBytes($"{call.Request.HttpMethod} {call.Request.ContentType} {body}"), willBlock: true);
    }

    private void StepUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Game.Step();
        return done();
    }, TimeSpan.FromSeconds(30)));
}
