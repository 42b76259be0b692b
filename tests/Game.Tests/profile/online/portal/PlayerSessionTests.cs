/*
 * Checks that a profile save hands the network manager the same text that is stored on the device,
 * and that the older login classes write and read their JSON as expected.
 */
using System.Collections;
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile.Portal;

public sealed class PlayerSessionTests : ProfileTest
{
    [Fact]
    public void A_profile_save_sends_the_network_manager_exactly_the_text_kept_on_the_device()
    {
        Open();
        var network = new Recorder();
        // Must be in place before the save, which goes to the current manager.
        Core.NetworkManager = network;

        Profile.UpVersion();
        RunFrames(2);

        Assert.Same(PlayerSession.Instance, PlayerSession.Instance);
        Assert.False(PlayerSession.Instance.IsLogedIn);
        Assert.Equal([Prefs.GetString(Core.ProfileKey)], network.Saved);
    }

    [Fact]
    public void The_older_login_request_writes_its_command_with_the_values_escaped()
    {
        var login = new AuthRequest { email = "a\"b@test", password = "p\\w" };

        Assert.Equal("{\"command\":\"Login\",\"params\":{\"email\":\"a\\u0022b@test\",\"password\":\"p\\\\w\"}}", login.ToString());
        // An answer that is not JSON gives an empty response instead of an exception.
        Assert.Null(AuthResponse.FromJSON("<html>").sessionId);
    }

    private sealed class Recorder : DummyNetworkManager
    {
        public List<string> Saved { get; } = [];

        public override IEnumerator SaveData(string s)
        {
            Saved.Add(s);
            yield break;
        }
    }
}
