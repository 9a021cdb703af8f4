/*
 * Checks how SsipAddress.Find turns a speech-dispatcher address into a socket path or a host and
 * port. The tests hand it a lookup function in place of the process environment, so the results do
 * not depend on the machine, and a failure is read from Problem rather than caught as an
 * exception.
 */
using Pellworth.Desktop.Speech;

namespace Pellworth.Desktop.Tests.Speech;

public class SsipAddressTests
{
    [Theory]
    [InlineData("unix_socket:/run/user/1000/speechd.sock", "/run/user/1000/speechd.sock")]
    [InlineData("inet_socket:localhost:6561", "localhost:6561")]
    [InlineData("inet_socket:speech.example:65535", "speech.example:65535")]
    [InlineData("inet_socket:localhost", "localhost:6560")]
    [InlineData(null, "/run/user/1000/speech-dispatcher/speechd.sock")]
    public void An_address_names_the_socket_to_open(string? address, string socket)
    {
        // With no port given, 6560 is filled in; with no address, the path is built under the
        // runtime folder.
        var found = SsipAddress.Find(Environment(address));

        Assert.Null(found.Problem);
        Assert.Equal(socket, found.ToString());
    }

    // A port no socket can take used to pass here and throw later, when the screen reader was first reached.
    [Theory]
    [InlineData("inet_socket:localhost:-1")]
    [InlineData("inet_socket:localhost:0")]
    [InlineData("inet_socket:localhost:65536")]
    [InlineData("inet_socket:localhost:+6560")]
    [InlineData("inet_socket:localhost: 6560")]
    [InlineData("inet_socket:localhost:")]
    [InlineData("inet_socket::6560")]
    [InlineData("tcp:localhost:6560")]
    public void A_malformed_address_is_refused_with_the_reason(string address)
    {
        // .NET's default integer parsing would accept "+6560" and " 6560", so the port needs a
        // stricter reading than that.
        var found = SsipAddress.Find(Environment(address));

        Assert.Contains(address, found.Problem);
        Assert.Null(found.Host);
        Assert.Null(found.UnixPath);
    }

    [Fact]
    public void Without_an_address_or_a_runtime_folder_there_is_nothing_to_open() =>
        Assert.Equal("XDG_RUNTIME_DIR is not set", SsipAddress.Find(_ => null).Problem);

    private static Func<string, string?> Environment(string? address) => name => name switch
    {
        "SPEECHD_ADDRESS" => address,
        "XDG_RUNTIME_DIR" => "/run/user/1000",
        _ => null,
    };
}
