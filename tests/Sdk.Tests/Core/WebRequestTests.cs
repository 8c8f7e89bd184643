/*
 * Checks which outcomes WebRequestUtility reports as success or failure, against a real HTTP
 * listener on the loopback address. Send starts one request, steps frames until its routine ends
 * and returns the name of the callback that ran. The listener answers 200 for /ok and 404 for
 * other paths on a background task until it is stopped.
 */
using System.Net;
using System.Net.Sockets;
using Platform.Network;
using VantorixSDK;
using VantorixSDK.Core.Utilities;

namespace Sdk.Tests.Core;

public class WebRequestTests
{
    private static int FreePort()
    {
        // Port 0 makes the system pick an unused port. The probe is disposed on return, so the
        // number can then be bound by the listener or left with nobody answering.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static string Send(SdkScope scope, string url)
    {
        _ = Vantorix.Instance;
        var result = "";
        var routine = WebRequestUtility.SendWebRequest(url, () => result = "fail", () => result = "success");
        // The pattern also holds for null, so a call that returns no routine ends the wait at
        // once. If neither callback ran, the result stays empty and matches neither expected word.
        Assert.True(scope.Runtime!.RunUntil(() => routine is not { IsRunning: true }, 1_000_000, SdkScope.Frame));
        return result;
    }

    [Fact]
    public void A_response_below_400_succeeds_and_404_no_answer_or_plain_http_fail()
    {
        using var scope = new SdkScope();
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        var serving = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                // Stopping the listener makes the pending wait throw, which is how this loop ends.
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
                context.Response.StatusCode = context.Request.Url!.AbsolutePath == "/ok" ? 200 : 404;
                context.Response.Close();
            }
        });
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        try
        {
            Assert.Equal("fail", Send(scope, $"http://127.0.0.1:{port}/ok")); // plain http is refused
            HttpGet.AllowPlainHttpToLoopback = true;
            Assert.Equal("success", Send(scope, $"http://127.0.0.1:{port}/ok"));
            Assert.Equal("fail", Send(scope, $"http://127.0.0.1:{port}/missing"));
            Assert.Contains($"Vantorix:I: WebRequest Failed: Code: 404 URL: http://127.0.0.1:{port}/missing", scope.Lines);
            Assert.Equal("fail", Send(scope, $"http://127.0.0.1:{FreePort()}/nobody"));
            Assert.Contains(scope.Lines, l => l.StartsWith("Vantorix:I: WebRequest Failed: Code: 0 URL:"));

            // The server is still up and /ok has just succeeded, so only the reachability check
            // can cause this failure.
            NetworkReachability.Override = Reachability.NotReachable;
            Assert.Equal("fail", Send(scope, $"http://127.0.0.1:{port}/ok"));
            Assert.Contains("Vantorix:W: Failed start WebRequest: NoInternet", scope.Lines);
        }
        finally
        {
            HttpGet.AllowPlainHttpToLoopback = false;
            NetworkReachability.Override = null;
            listener.Stop();
        }
    }
}
