/*
 * Drives a client from Disconnected through Connecting to Connected and back, with Status as the
 * one record of where it stands. Connect starts ConnectTask as a routine, which asks the subclass
 * for the configuration and, once it has one, raises Connected and then
 * AdSourcesConfigurationReceived. Disconnect cancels the token that the routine watches and, while
 * the routine is still running, leaves the final step to Disconnected to it.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// The connection state machine: connecting asks for the configuration until it comes, backing off
/// 1, 2, 4 ... up to 60 seconds, and raises it once connected.
/// </summary>
public abstract class BaseApiClient : IApiClient
{
    public const int FirstRetryDelayMs = 1000;
    public const int MaxRetryDelayMs = 60000;

    private CancellationTokenSource? _cancellation;
    private Routine? _connectTask;

    public event Action<IAdSourcesConfigurationContext>? AdSourcesConfigurationReceived;
    public event Action<IApiClient>? Connected;
    public event Action<IApiClient>? Connecting;
    public event Action<IApiClient>? Disconnected;
    public event Action<IApiClient>? Disconnecting;

    public ConnectionStatus Status { get; private set; }
    public bool IsReady => Status == ConnectionStatus.Connected;

    /// <summary>
    /// Called directly and not awaited, so it holds up the routine until it returns. Null means
    /// "not yet" and is retried; an exception ends the attempt.
    /// </summary>
    public abstract IAdSourcesConfigurationContext? GetAdSourcesConfigurationAsync(CancellationToken cancellation);

    public void Connect()
    {
        switch (Status)
        {
            case ConnectionStatus.Disconnected:
                Status = ConnectionStatus.Connecting;
                Connecting?.Invoke(this);
                break;
            case ConnectionStatus.Disconnecting:
                Vantorix.Logger.LogError("Cannot perform connect while disconnecting.");
                return;
            case ConnectionStatus.Connected:
                return;
        }
        // A Connecting handler may have called Disconnect, so the status is read again before a
        // routine is started.
        if (Status != ConnectionStatus.Connecting) return;
        _cancellation?.Cancel();
        _cancellation = new CancellationTokenSource();
        // ConnectTask is an iterator: nothing in it runs until the runner takes its first step.
        var body = ConnectTask(_cancellation.Token);
        _connectTask = Vantorix.ServiceLocator.Resolve<IRoutineRunner>() is { } runner ? runner.Run(body) : Routines.Start(body);
    }

    public void Disconnect()
    {
        if (Status is not (ConnectionStatus.Connecting or ConnectionStatus.Connected)) return;
        Status = ConnectionStatus.Disconnecting;
        _cancellation?.Cancel();
        Disconnecting?.Invoke(this);
        // A running routine sees the cancelled token and makes the move to Disconnected itself;
        // only a finished one, as after a successful connect, is completed here.
        if (_connectTask is { IsRunning: true }) return;
        Status = ConnectionStatus.Disconnected;
        Disconnected?.Invoke(this);
    }

    private IEnumerator ConnectTask(CancellationToken cancellation)
    {
        var delay = FirstRetryDelayMs;
        IAdSourcesConfigurationContext? configuration = null;
        Exception? failure = null;
        while (!cancellation.IsCancellationRequested)
        {
            try
            {
                configuration = GetAdSourcesConfigurationAsync(cancellation);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                failure = e;
                break;
            }
            if (configuration is not null) break;
            Vantorix.Logger.LogError("[CrossPromo] Failed to get cross-promo promotion data.");
            // The wait is measured in real time and checked at each step, so cancelling cuts it
            // short.
            var end = SdkTime.RealtimeSinceStartup + delay / 1000f;
            while (SdkTime.RealtimeSinceStartup < end && !cancellation.IsCancellationRequested) yield return null;
            // Doubling from 1000 gives 2000, 4000 and so on to 32000; the next value, 64000, is
            // capped at 60000 and stays there.
            delay = Math.Min(2 * delay, MaxRetryDelayMs);
        }
        if (failure is not null || configuration is null || cancellation.IsCancellationRequested)
        {
            if (failure is not null) Vantorix.Logger.LogError(failure.Message);
            Status = ConnectionStatus.Disconnecting;
            Disconnecting?.Invoke(this);
            Status = ConnectionStatus.Disconnected;
            Disconnected?.Invoke(this);
            yield break;
        }
        // The status changes before the events, so their handlers already find IsReady true.
        Status = ConnectionStatus.Connected;
        Connected?.Invoke(this);
        AdSourcesConfigurationReceived?.Invoke(configuration);
    }
}
