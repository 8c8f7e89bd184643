/*
 * Exercises RemoteConfigClient against a folder that holds both the server's file and the client's
 * saved state. Server replaces what is served, FetchAsync reads it, and only ActivateAsync makes
 * the fetched values visible through GetValue. Creating another client on the same folder stands
 * for a restart.
 */
using Platform.RemoteConfig;

namespace Platform.Tests.RemoteConfig;

public class RemoteConfigClientTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "yomzi-rcc-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Clients read the time through a lambda over this field, so a test can move their clock.
    /// </summary>
    private DateTime _now = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    public RemoteConfigClientTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private RemoteConfigClient Client() => new(_folder, new RemoteConfigClientSettings { _fetchDelaySeconds = 0 }, () => _now, () => true);

    private void Server(string text) => File.WriteAllText(Path.Combine(_folder, RemoteConfigClientSettings.DefaultServerFileName), text);

    [Fact]
    public void Server_values_of_any_kind_are_texts_and_what_was_activated_survives_a_restart()
    {
        Server("""{"text":"a","number":1.5,"flag":true,"filter":{"BlockedEvents":[]},"none":null}""");
        using (var client = Client())
        {
            client.SetDefaults(new Dictionary<string, string> { ["text"] = "default", ["only_default"] = "d" });
            client.FetchAsync(TimeSpan.FromHours(12)).Wait();
            // Fetched but not yet activated, so the default still answers.
            Assert.Equal(RemoteValueSource.Default, client.GetValue("text").Source);
            Assert.True(client.ActivateAsync().Result);

            Assert.Equal(new RemoteConfigValue("a", RemoteValueSource.Remote), client.GetValue("text"));
            Assert.Equal(1.5, client.GetValue("number").DoubleValue);
            Assert.True(client.GetValue("flag").BooleanValue);
            // An object is returned as compact JSON text, and the null below as empty text.
            Assert.Equal("{\"BlockedEvents\":[]}", client.GetValue("filter").StringValue);
            Assert.Equal("", client.GetValue("none").StringValue);
            Assert.Equal(RemoteValueSource.Default, client.GetValue("only_default").Source);
            Assert.Equal(RemoteConfigValue.Static, client.GetValue("unknown"));
        }
        // This client sets no defaults and fetches nothing, so its values can only come from the
        // state saved in the folder.
        using (var restarted = Client())
        {
            Assert.Equal(new RemoteConfigInfo(_now, RemoteFetchStatus.Success, RemoteFetchFailureReason.None), restarted.Info);
            Assert.Equal("a", restarted.GetValue("text").StringValue);
        }
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"broken\": ")]
    public void A_server_file_that_is_not_a_json_object_fails_the_fetch_and_keeps_the_earlier_values(string text)
    {
        Server("""{"text":"a"}""");
        using var client = Client();
        // A zero maximum age keeps the second fetch below from being answered with the first one's
        // result.
        client.FetchAsync(TimeSpan.Zero).Wait();
        client.ActivateAsync().Wait();
        Server(text);
        // Moves the clock so that the times of the good and the failed fetch can be told apart.
        _now = _now.AddMinutes(1);

        // A failed fetch shows in Info and does not throw; otherwise Wait would raise the
        // exception here.
        client.FetchAsync(TimeSpan.Zero).Wait();

        Assert.Equal(RemoteFetchStatus.Failure, client.Info.LastFetchStatus);
        Assert.Equal(RemoteFetchFailureReason.Error, client.Info.LastFetchFailureReason);
        // The fetch time stays that of the last success, one minute back.
        Assert.Equal(_now.AddMinutes(-1), client.Info.FetchTime);
        Assert.Equal("a", client.GetValue("text").StringValue);
    }

    [Fact]
    public void A_damaged_state_file_is_a_client_that_never_fetched()
    {
        File.WriteAllText(Path.Combine(_folder, RemoteConfigClient.StateFileName), "{ not json");
        using var client = Client();

        // The Unix epoch stands for "never fetched".
        Assert.Equal(DateTime.UnixEpoch, client.Info.FetchTime);
        Assert.Empty(client.Keys);
    }
}
