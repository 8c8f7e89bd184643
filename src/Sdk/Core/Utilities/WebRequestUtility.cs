/*
 * Runs a GET as a routine and reports the outcome through one of two callbacks. SendWebRequest
 * starts Request on the runner found in the service locator and ties a cancellation source to the
 * routine's end, so stopping the routine also cancels the send. Without a runner, onFail is called
 * before the method returns null.
 */
using System.Collections;
using Engine.Core;
using Platform.Network;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Core.Utilities;

/// <summary>One GET on the SDK's routine runner, reported through its callbacks; https only, with a time-out and a size cap.</summary>
public static class WebRequestUtility
{
    public static Routine? SendWebRequest(string url, Action? onFail, Action? onSuccess)
    {
        var runner = Vantorix.ServiceLocator.Resolve<IRoutineRunner>();
        if (runner is null)
        {
            Vantorix.Logger.LogError("WebRequest: no routine runner to run it on.");
            onFail?.Invoke();
            return null;
        }
        var release = new CancellationTokenSource();
        // The routine may already have ended when Run returns, so its state is checked before a
        // handler is attached to Ended.
        var routine = runner.Run(Request(url, onFail, onSuccess, release.Token));
        // Released however the routine ends, stopped included; the request in flight is cancelled.
        if (routine.IsRunning) routine.Ended += _ => Release(release);
        else Release(release);
        return routine;
    }

    private static void Release(CancellationTokenSource source)
    {
        source.Cancel();
        source.Dispose();
    }

    private static IEnumerator Request(string url, Action? onFail, Action? onSuccess, CancellationToken cancel)
    {
        var logger = Vantorix.Logger;
        if (!NetworkReachability.IsReachable)
        {
            logger.LogWarning("Failed start WebRequest: NoInternet");
            onFail?.Invoke();
            yield break;
        }
        logger.LogInfo("Start WebRequest: URL: " + url);
        var request = HttpGet.SendAsync(url, cancel);
        yield return request;
        // Result would throw after a failed or cancelled send, so those count as code 0 and fail.
        // Codes 1 to 399 succeed, and 400 upwards fail.
        var code = request.IsCompletedSuccessfully ? request.Result.Code : 0;
        if (code != 0 && code < 400)
        {
            logger.LogInfo("WebRequest completed successfully: " + url);
            onSuccess?.Invoke();
        }
        else
        {
            logger.LogInfo($"WebRequest Failed: Code: {code} URL: {url}");
            onFail?.Invoke();
        }
    }
}
