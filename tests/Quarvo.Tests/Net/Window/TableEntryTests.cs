/*
 * Checks how TableEntry turns typed text into an endpoint or a table code, with null standing for
 * an address it refuses.
 */
using System.Net;
using Quarvo.Net.Window;

namespace Quarvo.Tests.Net.Window;

public class TableEntryTests
{
    // What a person types for a table's address: numbers only, a port when given, the default otherwise.
    [Theory]
    [InlineData("127.0.0.1:5000", "127.0.0.1", 5000)]
    [InlineData(" 192.168.1.20 ", "192.168.1.20", 47632)]
    [InlineData("[::1]:7000", "::1", 7000)]
    [InlineData("::1", "::1", 47632)]
    [InlineData("[::1]", "::1", 47632)]
    [InlineData("10.1", null, 0)]
    [InlineData("table.example.org:80", null, 0)]
    [InlineData("localhost", null, 0)]
    [InlineData("1.2.3.4:0", null, 0)]
    [InlineData("1.2.3.4:70000", null, 0)]
    [InlineData("1.2.3.4:-1", null, 0)]
    [InlineData("1.2.3.4:+80", null, 0)]
    [InlineData("[::1]x", null, 0)]
    [InlineData("[::1", null, 0)]
    [InlineData("", null, 0)]
    public void A_typed_address_is_read_as_numbers_and_a_port_and_never_as_a_name(string typed, string? address, int port)
    {
        // The rows with no port expect 47632, so they depend on the default passed here. "10.1"
        // must be refused although IPAddress.Parse would take it as 10.0.0.1.
        var read = TableEntry.Address(typed, TableSettings.DefaultTablePort);

        if (address == null) Assert.Null(read);
        else Assert.Equal(new IPEndPoint(IPAddress.Parse(address), port), read);
    }

    /// <summary>
    /// In the first row the spaces and the dash fall out and the letters become capitals, giving
    /// ABC234. The second is cut after six characters. O, 0, I, 1 and L are outside the alphabet,
    /// so nothing is left.
    /// </summary>
    [Theory]
    [InlineData(" ab-c 2 3 4 ", "ABC234")]
    [InlineData("qrv234extra", "QRV234")]
    [InlineData("O0I1L", "")]
    [InlineData("ä☃<>;", "")]
    public void A_typed_code_keeps_the_code_alphabet_in_capitals_to_a_codes_length(string typed, string code)
    {
        Assert.Equal(code, TableEntry.Code(typed));
    }
}
