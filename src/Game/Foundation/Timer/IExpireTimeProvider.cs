namespace Common.Timer;

public interface IExpireTimeProvider
{
    /// <summary>True while the provider has an active deadline; <paramref name="durationUntilEnd"/> is the time left.</summary>
    bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd);
}
